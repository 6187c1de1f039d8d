/*
 * Steps the crowded camp at the last place without drawing and checks the mean time and allocation
 * per frame.
 */
using System.Diagnostics;

namespace Mizube.Lab;

/// <summary>What a frame of the game costs with nothing drawn, on average over some minutes at the crowded camp.</summary>
static class LogicBench
{
    const int WarmUpSeconds = 60, Seconds = 300, MaxBytes = 1000;
    const double MaxMilliseconds = 0.3;

    public static bool Run()
    {
        using var camp = new CrowdedCamp(my.map_names[tplace.all.Count - 1]);
        // Lets start-up work and compilation pass before the counters are read.
        camp.Game.Wait(WarmUpSeconds);

        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        camp.Game.Wait(Seconds);
        // Turns simulated seconds into steps, the divisor for both averages.
        var frames = (int)MathF.Round(Seconds / Clock.Step);
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        // Counts this thread's allocations; the whole-number division drops the fraction.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;

        Console.WriteLine($"logic: {frames} frames at the crowded camp");
        return Target.Check(time < MaxMilliseconds, $"a frame takes {time:F3} ms (under {MaxMilliseconds})")
            & Target.Check(allocated < MaxBytes, $"and allocates {allocated} bytes (under {MaxBytes})");
    }
}
