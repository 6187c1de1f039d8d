namespace Mizube.Engine;

/// <summary>One clip on its way through the mixer. The game sets the properties; the audio thread moves the position.</summary>
sealed class Voice(AudioClip clip, Wave wave)
{
    /// <summary>Every change of loudness is spread over 8 ms, because a jump is heard as a click.</summary>
    const float GainStep = 1 / (0.008f * Mixer.Rate);

    double position;
    float? gain;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public float Seconds => (float)(position / wave.Rate);

    /// <summary>Adds the next frames to <paramref name="output"/>; false once nothing is left to hear.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        var target = Stopped || Paused ? 0 : Volume;
        var step = (double)Math.Max(Pitch, 0) * wave.Rate / Mixer.Rate;
        var level = gain ?? target; // A new sound keeps its attack.
        var frames = wave.Frames;

        foreach (ref var frame in output)
        {
            if (level == 0 && (Stopped || Paused))
                break;
            if (position >= frames)
            {
                if (!Loop || frames == 0)
                {
                    Stopped = true;
                    return false;
                }
                position %= frames;
            }

            var at = (int)position;
            var next = at + 1 < frames ? at + 1 : Loop ? 0 : at;
            frame += Vector2.Lerp(wave[at], wave[next], (float)(position - at)) * level;
            level = Math.Clamp(target, level - GainStep, level + GainStep);
            position += step;
        }

        gain = level;
        return !Stopped || level > 0;
    }
}
