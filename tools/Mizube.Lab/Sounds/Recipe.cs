namespace Mizube.Lab;

/// <summary>How a clip is made and how loud it ends up, in dB below full scale. With a loop length it joins up with itself.</summary>
sealed record Recipe(string Name, double Loudness, Func<Signal> Make, double? LoopSeconds = null)
{
    const double Rumble = 40;
    const double Ceiling = 0.6;
    const double Inaudible = 0.004;

    /// <summary>The finished clip: free of rumble, silent at its ends or seamless, and at its loudness unless that would peak.</summary>
    public Signal Render()
    {
        var clean = Make().HighPass(Rumble);
        var clip = LoopSeconds is { } seconds ? clean.Wrap(seconds) : Trim(clean);
        return clip * Math.Min(Math.Pow(10, (Loudness - LoudnessOf(clip)) / 20), Ceiling / clip.Peak);
    }

    /// <summary>The level of the loudest tenth of a second, with the bass counting less and the treble more, as for the ear.</summary>
    public static double LoudnessOf(Signal clip)
    {
        var heard = (clip.HighPass(120) * 0.85 + clip.Band(3000, 0.7) * 0.5).Samples;
        var window = Signal.Count(0.1);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }
        return 10 * Math.Log10(most / window);
    }

    static Signal Trim(Signal signal)
    {
        var floor = signal.Peak * Inaudible;
        var last = Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor);
        var heard = new Signal(signal.Samples[..(last + 1)]);
        return heard.Fade(0.001, heard.Seconds / 10);
    }
}
