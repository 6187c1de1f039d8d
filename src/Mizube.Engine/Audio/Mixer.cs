using System.Runtime.InteropServices;

namespace Mizube.Engine;

/// <summary>Adds up everything that sounds. The game plays through <see cref="AudioSource"/>; the audio device calls <see cref="Mix"/>.</summary>
public sealed class Mixer
{
    /// <summary>Output frames a second; a frame is a left and a right sample.</summary>
    public const int Rate = 48_000;

    const int MaxVoices = 32;

    /// <summary>Up to this level the output is the plain sum; above it, it bends towards 1.</summary>
    const float Knee = 0.7f;

    readonly List<Voice> voices = [];

    /// <summary>Raised on the game's thread for every sound that starts, heard or not.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>Whether something calls <see cref="Mix"/>. Without a device a sound is over at once, unless it loops.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The names of the clips that are looping now.</summary>
    public string[] Loops
    {
        get
        {
            lock (voices)
                return [.. voices.Where(voice => voice is { Loop: true, Stopped: false, Paused: false }).Select(voice => voice.Clip.Name)];
        }
    }

    internal Dictionary<string, AudioClip?> Clips { get; } = [];

    /// <summary>Fills a buffer of interleaved stereo samples. Safe to call from the device's thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].MixInto(MemoryMarshal.Cast<float, Vector2>(samples)))
                    voices.RemoveAt(i);
        }
        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    internal Voice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new Voice(clip, HasDevice ? clip.Wave : Wave.Empty) { Volume = volume, Pitch = pitch, Loop = loop };
        voice.Stopped = !HasDevice && !loop;
        lock (voices)
        {
            if (!HasDevice)
                voices.RemoveAll(old => old.Stopped);
            if (voices.Count >= MaxVoices)
                DropOldest();
            voices.Add(voice);
        }
        Played?.Invoke(clip);
        return voice;
    }

    /// <summary>Music and loops outlast any burst of effects.</summary>
    void DropOldest()
    {
        var oldest = voices.Find(voice => voice.Stopped || !voice.Loop) ?? voices[0];
        oldest.Stopped = true;
        voices.Remove(oldest);
    }

    static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
