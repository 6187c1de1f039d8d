using System.Diagnostics;
using Mizube.Desktop;
using SkiaSharp;

namespace Mizube.Lab;

/// <summary>How long the frames of one scene took in the real window, from the first call to the finished swap.</summary>
sealed class FrameTimes
{
    const int Rounds = 40, FramesPerRound = 25, WarmUpRounds = 8;

    readonly List<double> milliseconds = [];

    public double Median => Percentile(0.5);

    /// <summary>Shows the scenes in turns, so that whatever else the machine is doing falls on all of them alike.</summary>
    public static FrameTimes[] Measure(Window window, params Action<SKCanvas, int, int>[] scenes)
    {
        var times = Array.ConvertAll(scenes, _ => new FrameTimes());
        for (var round = -WarmUpRounds; round < Rounds; round++)
            foreach (var (scene, time) in scenes.Zip(times))
                for (var frame = 0; frame < FramesPerRound; frame++)
                {
                    var start = Stopwatch.GetTimestamp();
                    window.Show(scene);
                    if (round >= 0)
                        time.milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
        return times;
    }

    public double Percentile(double share) => milliseconds.Order().ElementAt((int)(milliseconds.Count * share));

    public override string ToString() => FormattableString.Invariant($"median {Median:F2} ms, 99th percentile {Percentile(0.99):F2} ms");
}
