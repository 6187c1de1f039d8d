using System.Diagnostics;
using System.Globalization;

namespace Mizube.Lab;

/// <summary>
/// A process of its own that loads the game in a folder and saves it without pause. It prints the number of the game that it
/// loaded, once that is on screen, and then that of each save that is done.
/// </summary>
static class Victim
{
    public const string Option = "--victim";

    const int LongestSavingMs = 300;

    public static int Live(string folder)
    {
        Console.WriteLine("starting");
        using var store = NumberedSave.Open(folder);
        Console.WriteLine(my.pop);

        // Its parent's end closes this stream, and it must not outlive that.
        var orphaned = Task.Run(Console.In.ReadToEnd);
        for (var number = my.pop + 1; !orphaned.IsCompleted && NumberedSave.Save(number); number++)
            Console.WriteLine(number);
        return 1;
    }

    /// <summary>Runs one and kills it, in its start or at a random moment of its saving. Answers the last save that it showed or acknowledged.</summary>
    /// <param name="starting">How long a start takes; it is measured anew whenever one is seen to its end.</param>
    public static int? Kill(string folder, bool whileStarting, ref TimeSpan starting)
    {
        string[] args = [typeof(Victim).Assembly.Location, "kills", Option, folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        victim.StandardOutput.ReadLine();
        var watch = Stopwatch.StartNew();
        var first = whileStarting ? null : victim.StandardOutput.ReadLine();
        starting = whileStarting ? starting : watch.Elapsed;

        Thread.Sleep(Random.Shared.NextDouble() * (whileStarting ? starting : TimeSpan.FromMilliseconds(LongestSavingMs)));
        if (victim.HasExited)
            throw new InvalidOperationException("The saving process ended by itself.");
        victim.Kill();
        victim.WaitForExit();
        var last = victim.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).LastOrDefault() ?? first;
        return last is null ? null : int.Parse(last, CultureInfo.InvariantCulture);
    }
}
