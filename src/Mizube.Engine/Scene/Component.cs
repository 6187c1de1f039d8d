namespace Mizube.Engine;

/// <summary>Behaviour on a node. The stage calls it while its node is on.</summary>
public abstract class Component
{
    bool created, started, removed;

    public Node Node { get; internal set; } = null!;

    /// <summary>The node of a component that sits on the canvas.</summary>
    public Widget Widget => (Widget)Node;

    internal bool Enabled { get; private set; }

    internal bool Listed { get; set; }

    /// <summary>Takes this component off its node for good.</summary>
    public void Remove()
    {
        removed = true;
        Node.Detach(this);
        FollowNode();
    }

    /// <summary>Once, when the node first becomes active.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the node becomes active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Each time the node is switched off, and when it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when the node is destroyed, whether it was on or off.</summary>
    protected virtual void OnDestroy() { }

    bool ShouldRun => Node.ActiveInScene && !removed;

    internal void FollowNode()
    {
        if (ShouldRun && !created)
        {
            created = true;
            Stage.Guard(OnCreate);
        }
        if (ShouldRun == Enabled)
            return;
        Enabled = ShouldRun;
        if (Enabled)
            Stage.Current.List(this);
        Stage.Guard(Enabled ? OnEnable : OnDisable);
    }

    internal void Frame()
    {
        if (Enabled && !started)
        {
            started = true;
            OnStart();
        }
        if (Enabled)
            OnFrame();
    }

    internal void End() => Stage.Guard(OnDestroy);

    internal Component Clone()
    {
        var copy = (Component)MemberwiseClone();
        copy.created = copy.started = copy.Enabled = copy.Listed = false;
        return copy;
    }
}
