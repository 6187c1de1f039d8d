using System.Diagnostics;
using System.Globalization;

namespace Mizube.Desktop.Tests;

/// <summary>The first quit signal lets the game close; a second ends it at once, however long closing takes.</summary>
public sealed class QuitSignalsTests
{
    [Theory]
    [InlineData("TERM", "INT")]
    [InlineData("INT", "TERM")]
    [InlineData("HUP", "HUP")]
    public async Task A_second_signal_ends_a_game_whose_closing_hangs_as_it_ends_one_that_takes_no_signals(string first, string second)
    {
        if (OperatingSystem.IsWindows())
            return; // These are Unix's signals.
        using var game = Start(taken: true);
        using var bare = Start(taken: false);
        try
        {
            await Said(game, StartupHook.Ready);
            Signal(game, first);
            await Said(game, StartupHook.Closing);
            Signal(game, second);

            await Said(bare, StartupHook.Ready);
            Signal(bare, second);
            Assert.Equal(await Ended(bare), await Ended(game));
        }
        finally
        {
            game.Kill();
            bare.Kill();
        }
    }

    /// <summary>
    /// The game's program, held in <see cref="StartupHook"/> before its own start. Started in the background of a script, the tests
    /// ignore SIGINT and would hand that on, so on Linux the signals are given back their default first.
    /// </summary>
    static Process Start(bool taken) => Process.Start(new ProcessStartInfo(
        OperatingSystem.IsLinux() ? "env" : "dotnet",
        [.. OperatingSystem.IsLinux() ? ["--default-signal=HUP,INT,TERM", "dotnet"] : Array.Empty<string>(), typeof(Options).Assembly.Location])
    {
        RedirectStandardOutput = true,
        Environment =
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            [StartupHook.Mode] = taken ? "" : StartupHook.Bare,
        },
    })!;

    static async Task Said(Process process, string line) =>
        Assert.Equal(line, await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)));

    static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The exit code; a process still there after a minute fails the test.</summary>
    static async Task<int> Ended(Process process)
    {
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        return process.ExitCode;
    }
}
