namespace Mizube.Engine;

/// <summary>Plays one clip of its own, which can loop, pause and stop, and any number of one-shots over it.</summary>
public sealed class AudioSource
{
    readonly Mixer mixer = Host.Current.Audio;
    Voice? voice;

    /// <summary>What <see cref="Play"/> plays; without one it is silent.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            voice?.Pitch = value;
        }
    } = 1;

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The seconds of the clip that have been heard; 0 when stopped.</summary>
    public float Position => voice is { Stopped: false } ? voice.Seconds : 0;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what it was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            voice = mixer.Start(Clip, Volume, Pitch, Loop);
    }

    /// <summary>Plays a clip once to its end, at the present volume and pitch, over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip clip) => mixer.Start(clip, Volume, Pitch, loop: false);

    public void Stop()
    {
        voice?.Stopped = true;
        voice = null;
    }

    public void Pause() => voice?.Paused = true;

    public void Resume() => voice?.Paused = false;
}
