namespace Mizube.Lab;

/// <summary>A stretch of mono sound. Every operation makes a new signal; times are in seconds and pitches in hertz.</summary>
sealed class Signal(double[] samples)
{
    public const int Rate = 32000;

    public double[] Samples { get; } = samples;
    public double Seconds => (double)Samples.Length / Rate;
    public double Peak => Samples.Max(Math.Abs);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static Signal Of(double seconds, Func<double, double> valueAt) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => valueAt((double)i / Rate))]);

    /// <summary>A sine whose pitch follows a curve over time.</summary>
    public static Signal Sine(double seconds, Func<double, double> pitchAt)
    {
        var phase = 0.0;
        return Of(seconds, t => Math.Sin(phase += Math.Tau * pitchAt(t) / Rate));
    }

    public static Signal Glide(double seconds, double from, double to) => Sine(seconds, t => from * Math.Pow(to / from, t / seconds));

    /// <summary>White noise, seeded by its length so that every run writes the same files.</summary>
    public static Signal Noise(double seconds)
    {
        var random = new Random(Count(seconds));
        return Of(seconds, _ => random.Between(-1, 1));
    }

    public static Signal Mix(IEnumerable<(double At, Signal Part)> parts)
    {
        var placed = parts.Select(part => (Start: Count(part.At), part.Part.Samples)).ToList();
        var sum = new double[placed.Max(part => part.Start + part.Samples.Length)];
        foreach (var (start, part) in placed)
            for (var i = 0; i < part.Length; i++)
                sum[start + i] += part[i];
        return new(sum);
    }

    public static Signal Sum(IEnumerable<Signal> parts) => Mix(parts.Select(part => (0.0, part)));

    public static Signal Repeat(int count, double every, Func<int, Signal> make) =>
        Mix(Enumerable.Range(0, count).Select(i => (i * every, make(i))));

    /// <summary>Grains of uneven strength strewn over a time, the same way on every run.</summary>
    public static Signal Scatter(int count, double seconds, Func<Random, Signal> grain)
    {
        var random = new Random(count + Count(seconds));
        return Mix(Enumerable.Range(0, count)
            .Select(i => ((i + random.NextDouble()) * seconds / count, grain(random) * random.Between(0.3, 1))));
    }

    public static Signal operator +(Signal a, Signal b) => Sum([a, b]);

    public static Signal operator *(Signal signal, double gain) => signal.Shape(_ => gain);

    public Signal At(double seconds) => Mix([(seconds, this)]);

    public Signal Shape(Func<double, double> gainAt) => new([.. Samples.Select((sample, i) => sample * gainAt((double)i / Rate))]);

    /// <summary>Rounds both ends off to silence.</summary>
    public Signal Fade(double attack, double release) => Shape(t => Ramp(t / attack) * Ramp((Seconds - t) / release));

    /// <summary>The envelope of something struck: a quick rise, then 50 dB of decay over the whole length.</summary>
    public Signal Struck(double attack = 0.002) => Shape(t => Math.Exp(-5.75 * t / Seconds)).Fade(attack, Seconds / 5);

    /// <summary>The envelope of something passing by, loudest at the given share of its length.</summary>
    public Signal Swell(double crest = 0.5) => Fade(Seconds * crest, Seconds * (1 - crest));

    public Signal LowPass(double pitch) => Filter(_ => pitch, Math.Sqrt(0.5), (low, _, _) => low);

    public Signal HighPass(double pitch) => Filter(_ => pitch, Math.Sqrt(0.5), (_, _, high) => high);

    public Signal Band(double pitch, double q) => Sweep(pitch, pitch, q);

    /// <summary>A band that moves from one pitch to another; a higher <paramref name="q"/> makes it narrower.</summary>
    public Signal Sweep(double from, double to, double q) =>
        Filter(t => from * Math.Pow(to / from, t / Seconds), q, (_, band, _) => band / q);

    /// <summary>Adds the echo of a room that dies away in the given time: damped combs side by side, then all-passes.</summary>
    public Signal Room(double wet = 0.2, double seconds = 0.8)
    {
        var dry = this + Of(Seconds + seconds, _ => 0);
        var echo = Sum(CombDelays.Select(delay => dry.Comb(delay, Math.Pow(0.001, delay / seconds))));
        return dry + AllPassDelays.Aggregate(echo, (signal, delay) => signal.AllPass(delay)) * (wet / Math.Sqrt(CombDelays.Length));
    }

    /// <summary>Lays whatever rings on past the given length over the start, so that the result loops without a seam.</summary>
    public Signal Wrap(double seconds) => Sum(Samples.Chunk(Count(seconds)).Select(lap => new Signal(lap)));

    static readonly double[] CombDelays = [0.0253, 0.0289, 0.0317, 0.0359, 0.0397, 0.0431, 0.0479, 0.0533];
    static readonly double[] AllPassDelays = [0.0113, 0.0051, 0.0017];

    static double Ramp(double x) => x >= 1 ? 1 : (1 - Math.Cos(Math.PI * x)) / 2;

    // A state-variable filter, because it stays stable while its pitch moves.
    Signal Filter(Func<double, double> pitchAt, double q, Func<double, double, double, double> pick)
    {
        double bandState = 0, lowState = 0;
        var output = new double[Samples.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var g = Math.Tan(Math.PI * pitchAt((double)i / Rate) / Rate);
            var band = (bandState + g * (Samples[i] - lowState)) / (1 + g * (g + 1 / q));
            var low = lowState + g * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            output[i] = pick(low, band, Samples[i] - band / q - low);
        }
        return new(output);
    }

    Signal Comb(double delay, double feedback)
    {
        const double damping = 0.35;
        var (lag, damped, output) = (Count(delay), 0.0, new double[Samples.Length]);
        for (var i = lag; i < output.Length; i++)
        {
            damped = damped * damping + output[i - lag] * (1 - damping);
            output[i] = Samples[i - lag] + damped * feedback;
        }
        return new(output);
    }

    Signal AllPass(double delay)
    {
        const double gain = 0.6;
        var (lag, output) = (Count(delay), new double[Samples.Length]);
        for (var i = 0; i < output.Length; i++)
            output[i] = -gain * Samples[i] + (i < lag ? 0 : Samples[i - lag] + gain * output[i - lag]);
        return new(output);
    }
}
