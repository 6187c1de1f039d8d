namespace Mizube.Engine;

/// <summary>Paces a periodic step by game time.</summary>
public sealed class Throttle(float seconds)
{
    // Counted in frames, which do not lose precision in a game left open for days.
    readonly long frames = (long)(seconds / Clock.Step + 0.001f) + 1;
    long last;

    /// <summary>Whether more than the period has passed since the last restart.</summary>
    public bool Elapsed => Clock.Frame - last >= frames;

    /// <summary>True once each time that more than the period has passed.</summary>
    public bool Due()
    {
        if (!Elapsed)
            return false;
        Restart();
        return true;
    }

    public void Restart() => last = Clock.Frame;
}
