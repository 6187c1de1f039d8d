/*
 * Runs the benches chosen by name, in the order of the table, which also supplies the usage text.
 * The exit code is 0 when all chosen ones met their targets, 1 when any missed and 2 for an
 * unknown name.
 */
using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>Runs the named benches, or all of them, and fails if any figure misses its target.</summary>
static class BenchCommand
{
    /// <summary>Each prints its figures and tells whether all of them were met.</summary>
    static readonly (string Name, Func<bool> Run)[] Benches =
    [
        ("floor", FloorBench.Run),
        ("frames", FrameBench.Run),
        ("logic", LogicBench.Run),
        ("launch", FreshProcessBenches.Launch),
        ("tour", FreshProcessBenches.FirstSight),
        ("save", SaveBench.Run),
        ("server", ServerBench.Run),
    ];

    public static string Usage => string.Join(' ', Benches.Select(bench => $"[{bench.Name}]"));

    public static int Run(string[] names)
    {
        // Checked before anything runs, so a typing error does not cost a long measurement.
        if (names.Except(Benches.Select(bench => bench.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"there is no bench {unknown}; usage: ./lab bench {Usage}");
            return 2;
        }

        var chosen = Benches.Where(bench => names.Length == 0 || names.Contains(bench.Name));
        // ToList runs the benches here, once; left lazy, each later use of the result would run
        // them again.
        var missed = chosen.Where(bench => !Meets(bench.Run)).Select(bench => bench.Name).ToList();
        Console.WriteLine(missed.Count == 0 ? "every target met" : $"missed: {string.Join(", ", missed)}");
        return missed.Count == 0 ? 0 : 1;
    }

    static bool Meets(Func<bool> bench)
    {
        // A failed start counts as a miss and the remaining benches still run; other exceptions
        // end the command.
        try
        {
            return bench();
        }
        catch (StartupException cause)
        {
            return Target.Check(false, $"{cause.Message}");
        }
    }
}
