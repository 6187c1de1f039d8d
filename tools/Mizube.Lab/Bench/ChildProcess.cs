using System.Diagnostics;
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>A program of this project in a process of its own, for what happens only once in a process. Disposing ends it.</summary>
sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The game as its own project built it; the copy beside the lab lacks some of its libraries.</summary>
    static readonly string GameProgram =
        typeof(GameLoop).Assembly.Location.Replace(Path.Combine("tools", "Mizube.Lab"), Path.Combine("src", "Mizube.Desktop"));

    readonly long started = Stopwatch.GetTimestamp();
    readonly Process process;

    /// <summary>Every one runs with the game's settings of the runtime.</summary>
    ChildProcess(string program, string[] arguments)
    {
        var settings = Path.ChangeExtension(GameProgram, ".runtimeconfig.json");
        string[] line = ["exec", "--runtimeconfig", settings, program, .. arguments];
        process = Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!;
    }

    public double Milliseconds => Stopwatch.GetElapsedTime(started).TotalMilliseconds;

    public double PeakMegabytes => process.PeakWorkingSet64 / 1e6;

    public static ChildProcess Game(string dataFolder) => new(GameProgram, ["--data-dir", dataFolder]);

    public static ChildProcess Probe(params string[] arguments) => new(typeof(ProbeCommand).Assembly.Location, [ProbeCommand.Name, .. arguments]);

    /// <summary>What a probe prints until it is done.</summary>
    public List<string> Report()
    {
        List<string> lines = [];
        while (process.StandardOutput.ReadLine() is var line && line != ProbeCommand.Done)
            lines.Add(line ?? throw new StartupException("a probe ended before it was done"));
        return lines;
    }

    public void WaitUntil(Func<bool> condition)
    {
        for (; !condition(); Thread.Sleep(5))
            if (process.HasExited || Stopwatch.GetElapsedTime(started) > Patience)
                throw new StartupException("the game did not come up");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
