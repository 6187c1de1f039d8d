using static Mizube.Lab.Instruments;
using static Mizube.Lab.Signal;

namespace Mizube.Lab;

/// <summary>The noises of things: water, wood, metal, paper and air.</summary>
static class Foley
{
    /// <summary>An air bubble rings higher as it nears the surface, and a small one rings shorter.</summary>
    public static Signal Bubble(double pitch) => Glide(0.025 + 55 / pitch, pitch, pitch * 2.1).Struck();

    public static Signal Drops(int count, double seconds, double low, double high) =>
        Scatter(count, seconds, random => Bubble(random.Between(low, high))).Shape(t => Math.Exp(-2 * t / seconds));

    /// <summary>The slap, the hollow it leaves, the spray and the drops that fall back; a lower pitch is a bigger body.</summary>
    public static Signal Splash(double seconds, double pitch) =>
        Noise(seconds).Sweep(pitch * 4, pitch * 9, 0.8).LowPass(6000).Struck(0.015) * 1.2
        + Bubble(pitch).At(0.02) * 0.55
        + Drops(45, seconds * 0.6, pitch * 3, pitch * 10) * 0.3
        + Drops(7, seconds * 0.8, pitch * 2, pitch * 5).At(0.1) * 0.4;

    public static Signal Tick(double pitch, double seconds = 0.02) => Noise(seconds).Band(pitch, 2).Struck(0.001) * 2;

    public static Signal Thud(double pitch) => Glide(0.16, pitch * 1.5, pitch * 0.7).Struck(0.003);

    public static Signal Knock(double pitch) =>
        Ring(pitch, 0.12, (1, 1, 1), (1.58, 0.5, 0.6), (2.71, 0.35, 0.4), (4.2, 0.15, 0.25)) + Tick(pitch * 3) * 0.5;

    public static Signal Clink(double pitch, double seconds = 0.3) =>
        Ring(pitch, seconds, (1, 1, 1), (1.007, 0.4, 0.8), (1.73, 0.45, 0.6), (2.33, 0.3, 0.45), (3.91, 0.12, 0.25));

    public static Signal Coins(int count, double seconds) => Scatter(count, seconds, random => Clink(random.Between(1900, 3300), 0.16));

    public static Signal Whoosh(double seconds, double from, double to) =>
        Noise(seconds).Sweep(from, to, 2.5).LowPass(2 * Math.Max(from, to)).Swell(0.45) * 2;

    /// <summary>Many tiny snaps around a pitch: paper, leaves, gravel, hot oil.</summary>
    public static Signal Crackle(int count, double seconds, double pitch) =>
        Scatter(count, seconds, random => Tick(pitch * random.Between(0.6, 1.5), random.Between(0.006, 0.03))).LowPass(7000);

    public static Signal Rustle(double seconds, double pitch) =>
        (Crackle((int)(seconds * 170), seconds, pitch) + Noise(seconds).Band(pitch, 1).LowPass(6000) * 0.3).Swell(0.3);

    /// <summary>Heel, then sole, on a dirt path.</summary>
    public static Signal Footstep(double pitch) =>
        Thud(pitch) * 0.5 + Tick(pitch * 5, 0.06) + Rustle(0.09 + 3 / pitch, pitch * 12).At(0.025) * 0.6;

    /// <summary>A hinge: catches that follow each other faster and faster, ringing in the wood.</summary>
    public static Signal Creak(double seconds) =>
        Mix(Enumerable.Range(0, 30).Select(i => (seconds * Math.Pow(i / 30.0, 0.7), Ring(520 + 6 * i, 0.025, (1, 1, 1), (2.3, 0.6, 1)))))
        .Swell();

    public static Signal Drum(double pitch) =>
        Ring(pitch, 0.45, (1, 1, 1), (1.5, 0.6, 0.8), (2, 0.4, 0.6), (2.44, 0.2, 0.4)) + Tick(900, 0.06) * 0.7;

    /// <summary>High pentatonic specks that agree with any jingle.</summary>
    public static Signal Glitter(int count, double seconds) =>
        Scatter(count, seconds, random => Ring(Score.Pitch(GlitterNotes[random.Next(GlitterNotes.Length)]), 0.3, (1, 0.22, 1)))
        .Shape(t => Math.Exp(-t / seconds));

    static readonly string[] GlitterNotes = ["G6", "A6", "C7", "D7", "E7", "G7"];
}
