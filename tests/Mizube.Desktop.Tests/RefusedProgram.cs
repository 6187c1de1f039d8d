using System.Diagnostics;

namespace Mizube.Desktop.Tests;

/// <summary>Runs the real program with no display until it ends, for the exit code and the one line with which it refused.</summary>
static class RefusedProgram
{
    public static async Task<(int ExitCode, string Line)> RunAsync(
        string folder, string file, IEnumerable<string> arguments, string? fontConfig = null)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["FONTCONFIG_FILE"] = fontConfig },
        };
        using var process = Process.Start(start)!;
        try
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            return (process.ExitCode, Assert.Single((await process.StandardError.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            process.Kill();
        }
    }
}
