namespace Mizube.Desktop;

/// <summary>The folder that holds the save and the log.</summary>
public static class DataFolder
{
    /// <summary>Makes the chosen folder, or the user's own, proves that it can be written to, and gives its full path.</summary>
    public static string Prepare(string? chosen)
    {
        var folder = Path.GetFullPath(chosen ?? UsersOwn());
        try
        {
            MakeFolder(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot write to the data folder {folder}; choose another with --data-dir DIR", RefusalWords.FolderNotWritable(folder));
        }
    }

    /// <summary>The folder holds the passes in the save, so a new one is the user's alone; one that is there keeps its mode.</summary>
    static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static string UsersOwn() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify) is [_, ..] data
            ? Path.Combine(data, "mizube")
            : throw new StartupException("this user has no home folder; name a data folder with --data-dir DIR", RefusalWords.NoHome);
}
