/*
 * Splits the wanted game minutes into rounds, plays them one after another with a shared Coverage,
 * and answers with an exit code: 0 if no round met a fault, 1 if one did, 2 for arguments it
 * cannot read.
 */
using System.Diagnostics;

namespace Mizube.Lab;

/// <summary>Lets a monkey play for so many game minutes, in rounds that each follow from their seed alone.</summary>
public static class SoakCommand
{
    public const string Usage = "--minutes N --seed S";

    const int RoundMinutes = 30;

    public static int Run(string[] args)
    {
        if (args is not ["--minutes", var minutesText, "--seed", var seedText]
            || !int.TryParse(minutesText, out var minutes) || minutes < 1 || !int.TryParse(seedText, out var firstSeed))
        {
            Console.Error.WriteLine($"usage: ./lab soak {Usage}");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        var coverage = new Coverage();
        var (rounds, faults) = (0, 0);
        // With 70 minutes and the seed 5, the rounds last 30, 30 and 10 minutes and take the seeds
        // 5, 6 and 7. A fault ends its own round, and the next still plays.
        for (var left = minutes; left > 0; left -= RoundMinutes)
        {
            using var round = new Round(firstSeed + rounds++, Math.Min(left, RoundMinutes), coverage);
            faults += round.Play() ? 0 : 1;
        }

        coverage.Print();
        Console.WriteLine($"{minutes} game minutes with the seeds {firstSeed} to {firstSeed + rounds - 1}, in {watch.Elapsed.TotalSeconds:0} s");
        return Target.Check(faults == 0, $"{faults} of {rounds} rounds met a fault") ? 0 : 1;
    }
}
