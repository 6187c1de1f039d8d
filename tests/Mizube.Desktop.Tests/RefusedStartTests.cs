using System.Diagnostics;

namespace Mizube.Desktop.Tests;

/// <summary>A start that the game refuses tells the player why, and leaves the data folder as it found it.</summary>
public sealed class RefusedStartTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-refused");

    string Data => Path.Combine(folder.FullName, "data");

    string SavePath => Path.Combine(Data, "save.db");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Each cause that the tests can meet in this process, the start that meets it, and what its box must say after the opening that
    /// every box shares. The Latin letters given here are all that a box may hold: what the player types, and the paths.
    /// </summary>
    static readonly Dictionary<string, (Action<string> Start, string[] Says)> Causes = new()
    {
        ["an unknown option"] = (_ => Options.Parse(["--fullscreen"]), ["「--fullscreen」", "--data-dir DIR", "--server URL"]),
        ["an option without its value"] = (_ => Options.Parse(["--server"]), ["「--server」のあとに", "サーバーのアドレス"]),
        ["a server reached without https"] = (_ => Settings.Load("http://example.org"), ["サーバーのアドレス", "https://", "http://127.0.0.1:5080"]),
        ["a data folder below a file"] = (root => DataFolder.Prepare($"{root}/a_file/below"), ["書き込めません", "{0}/a_file/below", "--data-dir DIR"]),
        ["a folder where save.lock goes"] = (root => Open($"{root}/lock_is_a_folder"), ["書き込めません", "{0}/lock_is_a_folder", "--data-dir DIR"]),
        ["a second game"] = (root => Open($"{root}/in_use"), ["もうひとつのゲーム", "{0}/in_use", "閉じて"]),
        ["a folder where save.db goes"] = (root => Open($"{root}/save_is_a_folder"), ["読み書きする許可がありません", "{0}/save_is_a_folder/save.db", "--data-dir DIR"]),
    };

    public static TheoryData<string> CauseNames => [.. Causes.Keys];

    [Theory]
    [MemberData(nameof(CauseNames))]
    public void A_refusal_is_told_on_stderr_and_in_a_box_in_japanese_that_opens_alike_and_ends_with_exit_code_1(string cause)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "a_file"), "");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "lock_is_a_folder", "save.lock"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "save_is_a_folder", "save.db"));
        using var otherGame = new SqliteStore(Path.Combine(folder.FullName, "in_use"));
        var (error, boxes) = (new StringWriter(), new List<string>());
        var (start, says) = Causes[cause];

        var exitCode = Refusal.Guard(() =>
        {
            start(folder.FullName);
            return 0;
        }, error, boxes.Add);

        Assert.Equal(1, exitCode);
        var box = Assert.Single(boxes);
        Assert.StartsWith("ゲームを始められません\n", box);
        var rest = says.Select(words => string.Format(words, folder.FullName)).Aggregate(box, (left, words) =>
        {
            Assert.Contains(words, left);
            return left.Replace(words, "", StringComparison.Ordinal);
        });
        Assert.DoesNotMatch("[A-Za-z]", rest);

        // The terminal keeps its one line of English.
        Assert.Matches("^mizube: [ -~]+$", error.ToString().TrimEnd());
    }

    static void Open(string folder) => new SqliteStore(folder).Dispose();

    /// <summary>A full disk, which the tests cannot make, is told apart from a save that the game may not read or write.</summary>
    [Fact]
    public void A_full_disk_is_told_as_one()
    {
        var boxes = new List<string>();
        var full = new StoreException(StoreFault.NoRoom, "/data/save.db", "Cannot open /data/save.db: SQLite Error 13", new IOException());

        Refusal.Guard(() => throw full, TextWriter.Null, boxes.Add);

        var box = Assert.Single(boxes);
        Assert.Contains("空きがありません\n/data/save.db\n", box);
        Assert.DoesNotMatch("[A-Za-z]", box.Replace("/data/save.db", "").Replace("--data-dir DIR", ""));
    }

    /// <summary>
    /// Under a locale that does not write UTF-8, or one that the system lacks, the box would drop its text from the first Japanese
    /// character on. Here every locale is installed but ja_JP.UTF-8.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "C.UTF-8")]
    [InlineData("C", null, "en_GB.UTF-8", "C.UTF-8")]
    [InlineData(null, "POSIX", "en_GB.UTF-8", "C.UTF-8")]
    [InlineData(null, null, "ja_JP.eucJP", "C.UTF-8")]
    [InlineData("", "", "en_GB.UTF-8", null)]
    [InlineData(null, "en_GB.utf8", "C", null)]
    [InlineData("C.UTF-8", null, null, null)]
    [InlineData(null, null, "ja_JP.UTF-8", "C.UTF-8")]
    [InlineData(null, "ja_JP.UTF-8", "en_GB.UTF-8", "C.UTF-8")]
    public void The_box_takes_a_unicode_locale_where_the_environment_names_none_that_is_installed(
        string? all, string? characters, string? language, string? taken)
    {
        Dictionary<string, string?> environment = new() { ["LC_ALL"] = all, ["LC_CTYPE"] = characters, ["LANG"] = language };
        Assert.Equal(taken, RefusalBox.UnicodeLocaleInstead(name => environment[name], locale => locale != "ja_JP.UTF-8"));
    }

    [Fact]
    public void The_C_library_knows_which_locales_it_has()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return; // The box reads the locale only where X11 or Wayland draws it.
        Assert.True(RefusalBox.IsInstalled("C"));
        Assert.False(RefusalBox.IsInstalled("xx_NOWHERE.UTF-8"));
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
