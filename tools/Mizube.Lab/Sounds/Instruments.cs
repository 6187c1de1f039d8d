using static Mizube.Lab.Signal;

namespace Mizube.Lab;

/// <summary>The little orchestra. Each voice is a sum of sines, so none can turn harsh.</summary>
static class Instruments
{
    const double HighestPartial = 9000;

    public static Signal Marimba(double pitch, double _) => Ring(pitch, 0.3, (1, 1, 1), (4, 0.22, 0.25), (9.2, 0.04, 0.1));

    public static Signal Kalimba(double pitch, double _) => Ring(pitch, 0.55, (1, 1, 1), (2, 0.14, 0.5), (5.9, 0.1, 0.1));

    public static Signal MusicBox(double pitch, double seconds) =>
        Ring(pitch, 0.7 + seconds, (1, 1, 1), (2, 0.2, 0.6), (3, 0.06, 0.35), (6.27, 0.06, 0.1));

    // The twin just above the fundamental beats against it, as the two halves of a real bell do.
    public static Signal Bell(double pitch, double _) =>
        Ring(pitch, 1.4, (1, 1, 1), (1.004, 0.35, 0.9), (2, 0.3, 0.6), (2.76, 0.2, 0.35), (5.4, 0.08, 0.15));

    public static Signal Harp(double pitch, double _) =>
        Ring(pitch, 1.2, (1, 1, 1), (2, 0.45, 0.65), (3, 0.22, 0.4), (4, 0.1, 0.28), (5, 0.05, 0.2), (6, 0.03, 0.12));

    public static Signal Bass(double pitch, double _) =>
        Ring(pitch, 2, (1, 1, 1), (2, 0.65, 0.7), (3, 0.3, 0.45), (4, 0.12, 0.25)).Fade(0.012, 0.1);

    public static Signal Flute(double pitch, double seconds) =>
        (Held(pitch, seconds + 0.06, 0.004, 1, 0.25, 0.1, 0.03) + Noise(seconds + 0.06).Band(pitch * 2, 6) * 0.05)
        .Shape(t => 1 - 0.3 * t / seconds).Fade(Math.Min(0.05, seconds / 3), Math.Min(0.13, seconds));

    public static Signal Horn(double pitch, double seconds) =>
        Held(pitch, seconds + 0.04, 0.002, 1, 0.6, 0.35, 0.17, 0.08, 0.03).Fade(0.02, 0.03 + seconds / 2) * 0.6;

    public static Signal Strings(double pitch, double seconds) =>
        Sum(new[] { (Tuning: 0.997, Gain: 0.2), (Tuning: 1, Gain: 0.5), (Tuning: 1.004, Gain: 0.2) }
            .Select(player => Held(pitch * player.Tuning, seconds + 0.25, 0.003, 1, 0.5, 0.3, 0.16, 0.09, 0.05) * player.Gain))
        .Fade(0.2, 0.35);

    /// <summary>A struck body: each partial has its ratio to the pitch, its strength and its share of the ringing time.</summary>
    public static Signal Ring(double pitch, double seconds, params (double Ratio, double Gain, double Life)[] partials) =>
        Sum(partials.Where(partial => pitch * partial.Ratio < HighestPartial)
            .Select(partial => Sine(seconds * partial.Life, _ => pitch * partial.Ratio).Struck() * partial.Gain));

    /// <summary>A blown or bowed tone from the strengths of its harmonics; the vibrato sets in as the note goes on.</summary>
    static Signal Held(double pitch, double seconds, double vibrato, params double[] harmonics)
    {
        double PitchAt(double t) => pitch * (1 + vibrato * Math.Min(1, t / 0.5) * Math.Sin(Math.Tau * 5.2 * t));
        return Sum(harmonics.Select((gain, i) => Sine(seconds, t => PitchAt(t) * (i + 1)) * gain));
    }
}
