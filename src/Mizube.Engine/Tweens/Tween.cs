namespace Mizube.Engine;

/// <summary>A change over time. It starts with the next frame, unless a <see cref="Engine.Sequence"/> takes it first.</summary>
public abstract class Tween
{
    /// <summary>Forgives the rounding of summed frame times.</summary>
    private protected const float Slack = 0.0005f;

    Action? done;
    Node? owner;
    float delay;

    private protected Tween() => Stage.Current.Tweens.Start(this);

    /// <summary>False once it has completed, been killed or lost its node.</summary>
    public bool Alive => !Ended && owner is not { Destroyed: true };

    internal string? Name { get; private set; }

    internal int Frames { get; set; }

    internal bool Nested { get; set; }

    internal float TotalSeconds => delay + Seconds;

    private protected abstract float Seconds { get; }

    bool Ended { get; set; }

    public static Sequence Sequence() => new();

    /// <summary>A sequence that takes the place of whatever was running under that id.</summary>
    public static Sequence Replace(string id)
    {
        Kill(id);
        return new() { Name = id };
    }

    /// <summary>Calls <paramref name="action"/> once that much game time has passed.</summary>
    public static Tween After(float seconds, Action action) => new Change(seconds, Ease.Linear, () => _ => { }).OnDone(action);

    /// <summary>Takes any number from what it is when the tween begins to <paramref name="target"/>.</summary>
    public static Change Value(Func<float> get, Action<float> set, float target, float seconds, Ease ease = default) =>
        new(seconds, ease, () =>
        {
            var from = get();
            return progress => set(progress == 1 ? target : float.Lerp(from, target, progress));
        });

    /// <summary>Stops every tween and sequence of that id where it is, without its completion.</summary>
    public static void Kill(string id) => Stage.Current.Tweens.Kill(id);

    public void Kill() => Ended = true;

    public Tween Id(string id)
    {
        Name = id;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Makes it die with a node. A tween of a node's own value is tied to it from the start.</summary>
    public Tween TieTo(Node node)
    {
        owner = node;
        return this;
    }

    public Tween OnDone(Action action)
    {
        done += action;
        return this;
    }

    /// <summary>Shows the state at that many seconds after its start.</summary>
    internal void Seek(float time)
    {
        if (!Alive || time + Slack < delay)
            return;
        var complete = time + Slack >= TotalSeconds;
        Show(complete ? Seconds : Math.Max(0, time - delay));
        if (!complete || !Alive)
            return;
        Ended = true;
        if (done is not null)
            Stage.Guard(done);
    }

    private protected abstract void Show(float time);
}
