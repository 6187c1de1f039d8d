
/*
 * Tests how the game starts or declines to start. Failures that must end in one line are met by
 * running the real program as a child process through Refusal, while help, the rule for server
 * addresses and the shipped settings are checked by calling Options and Settings directly. Each
 * test has a temporary folder of its own, which holds whatever the child process is to stumble
 * over and is deleted afterwards.
 */
namespace Mizube.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-start");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("--data-dir needs a value", "--data-dir --server")]
    [InlineData("cannot write to the data folder", "--data-dir a_file/below")]
    [InlineData("must be https", "--server http://example.org")]
    [InlineData("already running", "--data-dir in_use")]
    public async Task A_start_that_cannot_succeed_ends_with_one_clear_line(string reason, string arguments)
    {
        // Both obstacles are made for every row, though only one row needs each: no folder can be
        // made below a plain file, and the store, open until the test ends, holds in_use so that
        // the child process comes second.
        File.WriteAllText(Path.Combine(folder.FullName, "a_file"), "");
        using var otherGame = new SqliteStore(Path.Combine(folder.FullName, "in_use"));

        Assert.Contains(reason, await Refusal(arguments));
    }

    [Fact]
    public async Task So_does_one_without_a_display_or_without_a_Japanese_font()
    {
        if (!OperatingSystem.IsLinux())
            return; // Elsewhere both are part of the system.
        var noFonts = Path.Combine(folder.FullName, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig><cachedir>cache</cachedir></fontconfig>");

        // Neither run has a display, so the second line passes only while a missing font is
        // reported ahead of a missing display. The fonts.conf written above lists no font folder,
        // which leaves fontconfig nothing to find.
        Assert.Contains("no display", await Refusal("--data-dir data"));
        Assert.Contains("no Japanese font", await Refusal("--data-dir data", fontConfig: noFonts));
    }

    /// <summary>The Windows folder's program has no console, so that the usage printed alone would tell its player nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Help_is_told_on_stdout_and_in_a_box_where_the_game_has_no_console(bool hasConsole)
    {
        var (output, boxes) = (new StringWriter(), new List<string>());

        Assert.True(Options.Parse(["--help"]).Help);
        Options.TellUsage(output, boxes.Add, hasConsole);

        Assert.Equal($"usage: ./play [--data-dir DIR] [--server URL]{Environment.NewLine}", output.ToString());
        if (hasConsole)
        {
            Assert.Empty(boxes);
            return;
        }
        var box = Assert.Single(boxes);
        // Once the two options are taken out, a Latin letter left over means text that was not put
        // into Japanese.
        Assert.DoesNotMatch("[A-Za-z]", box.Replace("--data-dir DIR", "").Replace("--server URL", ""));
        // The dot does not match a line break, so the word must stand on the line directly below
        // its option.
        Assert.Matches("--data-dir DIR\n.*フォルダ", box);
        Assert.Matches("--server URL\n.*サーバー", box);
    }

    [Theory]
    [InlineData("https://example.org/", "https://example.org")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("http://localhost:5080/", "http://localhost:5080")]
    [InlineData("http://127.0.0.1.example.org", null)]
    [InlineData("http://localhost@example.org", null)]
    [InlineData("https://example.org/?mode=del", null)]
    [InlineData("example.org", null)]
    [InlineData("/etc", null)]
    public void A_server_is_reached_over_https_or_on_this_machine(string given, string? used)
    {
        if (used is null)
            Assert.Throws<StartupException>(() => Settings.Load(given));
        else
            Assert.Equal(used, Settings.Load(given).server_address);
    }

    [Fact]
    public void The_shipped_settings_name_a_tester_but_no_server_and_no_developer()
    {
        var settings = Settings.Load();

        Assert.True(settings.tester.matches("HONA", 42036690));
        Assert.Equal(("", "", ""), (settings.server_address, settings.first_developer.name, settings.second_developer.name));
        // A 1 and then exactly six letters, each of them r, c or p.
        Assert.Matches("^1[rcp]{6}$", settings.transfer_sequence);
    }

    /// <summary>Runs the real program, with no display, and gives the one line with which it must fail.</summary>
    async Task<string> Refusal(string arguments, string? fontConfig = null)
    {
        // The arguments are split at each space, so no option or path passed in may contain one.
        var (exitCode, line) = await RefusedProgram.RunAsync(folder.FullName, "dotnet", [typeof(Options).Assembly.Location, .. arguments.Split(' ')], fontConfig);
        Assert.NotEqual(0, exitCode);
        return line;
    }
}
