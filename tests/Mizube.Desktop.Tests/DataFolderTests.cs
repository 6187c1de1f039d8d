using System.Runtime.Versioning;

namespace Mizube.Desktop.Tests;

/// <summary>The data folder holds passes: a new one is the user's alone, one that is there is left as the user made it.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode Shared = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-data");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_new_data_folder_is_the_users_alone_and_one_that_is_there_keeps_its_mode()
    {
        // Under a umask of 077 any folder comes out private; under the usual 022 only one that is made so.
        using (FileModeMask.Set(0b_000_010_010))
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(DataFolder.Prepare(Path.Combine(folder.FullName, "new", "below"))));

        var there = Directory.CreateDirectory(Path.Combine(folder.FullName, "there")).FullName;
        File.SetUnixFileMode(there, Shared);
        DataFolder.Prepare(there);
        Assert.Equal(Shared, File.GetUnixFileMode(there));
    }
}
