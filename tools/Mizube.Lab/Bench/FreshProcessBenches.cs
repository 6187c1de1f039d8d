/*
 * Measures the game's launch, the first opening of its lists and places, and its peak memory, with
 * new processes for every run because caches would hide these costs. Each figure is a median, and
 * launch time and memory are judged relative to the floor probe run in the same loop. Probes
 * report over standard output, while the game's readiness is read from its log.
 */
using System.Globalization;
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>The launch, the first sight of each list and place, and the memory, in new processes on a late save.</summary>
static class FreshProcessBenches
{
    const int Launches = 7, Tours = 3;
    const double MaxLaunchRatio = 3, MaxMemoryRatio = 1.6, MaxFrame = 50;

    /// <summary>The game itself until its title is whole, in turns with the floor scene until its first frame.</summary>
    public static bool Launch()
    {
        // ToList runs the pairs now, floor then game, so a slow spell of the machine tends to
        // touch both.
        var runs = Enumerable.Range(0, Launches).Select(_ => (Floor: Floor().Milliseconds, Game: OnLateSave(LaunchGame))).ToList();
        var (floor, game) = (Median(runs.Select(run => run.Floor)), Median(runs.Select(run => run.Game)));
        Console.WriteLine($"launch: medians of {Launches}");
        return Target.Check(
            game / floor <= MaxLaunchRatio,
            $"the title shows after {game:F0} ms, {game / floor:F2} times the floor's {floor:F0} ms (at most {MaxLaunchRatio})");
    }

    public static bool FirstSight()
    {
        var runs = Enumerable.Range(0, Tours).Select(_ => (Floor: Floor().Megabytes, Tour: OnLateSave(TakeTour))).ToList();
        Console.WriteLine($"tour: the longest frame on first opening, medians of {Tours}");

        var met = true;
        var stops = runs.SelectMany(run => run.Tour.Stops);
        // Gathers the runs' times for the same stop by its name, the first column; the second is
        // the time in milliseconds.
        foreach (var stop in stops.GroupBy(stop => stop[0], stop => double.Parse(stop[1], CultureInfo.InvariantCulture)))
            met &= Target.Check(Median(stop) <= MaxFrame, $"{stop.Key}: {Median(stop):F0} ms (at most {MaxFrame}; worst run {stop.Max():F0})");

        var (floor, game) = (Median(runs.Select(run => run.Floor)), Median(runs.Select(run => run.Tour.Megabytes)));
        return met & Target.Check(
            game / floor <= MaxMemoryRatio,
            $"memory at its peak: {game:F0} MB, {game / floor:F2} times the floor's {floor:F0} MB (at most {MaxMemoryRatio})");
    }

    static (double Milliseconds, double Megabytes) Floor()
    {
        using var floor = ChildProcess.Probe("floor");
        // The probe says done twice. This call returns at its first frame, so the time must be
        // read before the second call, which waits for the memory to settle.
        floor.Report();
        var firstFrame = floor.Milliseconds;
        floor.Report();
        return (firstFrame, floor.PeakMegabytes);
    }

    static double LaunchGame(string folder)
    {
        var log = new FileLog(folder).FilePath;
        using var game = ChildProcess.Game(folder);
        // Looks every 5 ms, so the time read can be late by about that much.
        game.WaitUntil(() => File.Exists(log) && ReadShared(log).Contains(GameLoop.FirstWholeFrame));
        return game.Milliseconds;
    }

    static (List<string[]> Stops, double Megabytes) TakeTour(string folder)
    {
        using var tour = ChildProcess.Probe("tour", folder);
        // The tuple is evaluated from left to right, so the peak is read after the tour is done,
        // while the probe lingers.
        return (tour.Report().ConvertAll(line => line.Split('\t')), tour.PeakMegabytes);
    }

    static T OnLateSave<T>(Func<string, T> measure)
    {
        using var folder = new ScratchFolder();
        SaveCommand.Write(Saves.Late, folder.Path);
        return measure(folder.Path);
    }

    static string ReadShared(string file)
    {
        // The game may still have the log open for writing, so sharing must allow that or the
        // opening fails.
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Of 7 values this takes index 3, the middle one; an even count would give the upper of the
    /// middle two. An empty sequence throws.
    /// </summary>
    static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
