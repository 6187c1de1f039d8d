using System.Diagnostics;

namespace Mizube.Desktop.Tests;

/// <summary>A start that the game refuses tells the player why, and leaves the data folder as it found it.</summary>
public sealed class RefusedStartTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-refused");

    string Data => Path.Combine(folder.FullName, "data");

    string SavePath => Path.Combine(Data, "save.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("cannot write to the data folder", "--data-dir {0}/a_file/below")]
    [InlineData("already running", "--data-dir {0}/in_use")]
    public void A_refusal_is_told_on_stderr_and_in_a_box_in_the_same_words_and_ends_with_exit_code_1(string reason, string arguments)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "a_file"), "");
        using var otherGame = new SqliteStore(Path.Combine(folder.FullName, "in_use"));
        var (error, boxes) = (new StringWriter(), new List<string>());

        var exitCode = Refusal.Guard(() =>
        {
            var options = Options.Parse(string.Format(arguments, folder.FullName).Split(' '));
            using var store = new SqliteStore(DataFolder.Prepare(options.DataDir));
            return 0;
        }, error, boxes.Add);

        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(boxes));
        Assert.Equal($"mizube: {boxes[0]}{Environment.NewLine}", error.ToString());
    }

    [Fact]
    public void A_crash_is_no_refusal_and_goes_on_as_the_crash_it_is()
    {
        var (error, boxes) = (new StringWriter(), new List<string>());
        Assert.Throws<InvalidOperationException>(() => Refusal.Guard(() => throw new InvalidOperationException(), error, boxes.Add));
        Assert.Equal(("", 0), (error.ToString(), boxes.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_start_refused_for_a_read_only_save_leaves_nothing_that_refuses_the_next_one(bool afterAKill)
    {
        if (OperatingSystem.IsWindows() || (Environment.IsPrivilegedProcess && !OperatingSystem.IsLinux()))
            return; // File modes are Unix's, and root can start the game as one whom they bind only on Linux.
        var running = Path.Combine(folder.FullName, "running");
        using (var store = new SqliteStore(afterAKill ? running : Data))
        {
            store.Set("player", "たろう");
            Assert.True(store.Flush());

            // A kill leaves the journals, which the refused start must leave alone, and save.lock.
            if (afterAKill)
            {
                Directory.CreateDirectory(Data);
                foreach (var file in Directory.GetFiles(running, "save.db*"))
                    File.Copy(file, Path.Combine(Data, Path.GetFileName(file)));
                File.WriteAllText(Path.Combine(Data, "save.lock"), "");
            }
        }
        var files = Files();
        Assert.Equal(afterAKill, files.Contains("save.db-wal"));

        File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.StartsWith($"mizube: Cannot open {SavePath}:", await StartedAsItsOwner());
        Assert.Equal(files, Files());

        File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Contains("no display", await StartedAsItsOwner());
        using var next = new SqliteStore(Data);
        Assert.Equal("たろう", next.Get("player"));
    }

    string[] Files() => [.. Directory.GetFiles(Data).Select(Path.GetFileName).Order()!];

    /// <summary>
    /// Runs the real program on the data folder, with no display, as a user to whom a file's mode applies, and gives the one line
    /// with which it fails. Root may write to any file; in a user namespace of its own, with no one mapped into it, the same account
    /// is only the owner of its files.
    /// </summary>
    async Task<string> StartedAsItsOwner()
    {
        string[] game = ["dotnet", typeof(Options).Assembly.Location, "--data-dir", Data];
        var (exitCode, line) = Environment.IsPrivilegedProcess
            ? await RefusedProgram.RunAsync(folder.FullName, "unshare", ["--user", .. game])
            : await RefusedProgram.RunAsync(folder.FullName, game[0], game[1..]);
        Assert.Equal(1, exitCode);
        return line;
    }
}
