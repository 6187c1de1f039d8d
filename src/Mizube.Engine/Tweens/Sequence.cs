namespace Mizube.Engine;

/// <summary>Tweens, waits and calls on one time line, written in the order in which they play.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> items = [];
    float lastStart, end;

    internal Sequence() { }

    private protected override float Seconds => end;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween)
    {
        lastStart = end;
        return With(tween);
    }

    /// <summary>Plays a tween from the same moment as the step before it.</summary>
    public Sequence With(Tween tween)
    {
        tween.Nested = true;
        items.Add((lastStart, tween));
        end = Math.Max(end, lastStart + tween.TotalSeconds);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        lastStart = end;
        end += seconds;
        return this;
    }

    public Sequence Call(Action action) => Then(After(0, action));

    private protected override void Show(float time)
    {
        // A call on the way may kill the sequence.
        for (var i = 0; i < items.Count && Alive; i++)
            items[i].Tween.Seek(time - items[i].Start);
    }
}
