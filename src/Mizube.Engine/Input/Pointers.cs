namespace Mizube.Engine;

/// <summary>Delivers the mouse and the fingers, each under an id of its own, to the widgets of a canvas.</summary>
public sealed class Pointers(Widget canvas)
{
    const float WheelNotch = 60;

    readonly Dictionary<long, (Widget Target, Vector2 Point)> held = [];

    internal Vector2? WorldPress { get; private set; }

    public void Press(long id, Vector2 point)
    {
        Release(id);
        if (!canvas.Covers(point))
            return;
        if (HitTest(point) is not { } target)
        {
            WorldPress ??= point;
            return;
        }
        held[id] = (target, point);
        if (Nearest(target, widget => widget.OnPress) is { } onPress)
            Stage.Guard(() => onPress(new(target, point)));
    }

    public void Move(long id, Vector2 point)
    {
        if (!held.TryGetValue(id, out var press))
            return;
        held[id] = (press.Target, point);
        Drag(press.Target, point - press.Point);
    }

    /// <summary>The release goes to the widget that took the press, wherever the pointer and whatever has become of the widget.</summary>
    public void Release(long id)
    {
        if (held.Remove(id, out var press) && Nearest(press.Target, widget => widget.OnRelease) is { } onRelease)
            Stage.Guard(onRelease);
    }

    public void ReleaseAll()
    {
        foreach (var id in held.Keys.ToArray())
            Release(id);
    }

    /// <summary>Positive notches scroll towards the top.</summary>
    public void Wheel(Vector2 point, float notches) => Drag(HitTest(point), new(0, -notches * WheelNotch));

    /// <summary>The topmost widget that takes presses at that point.</summary>
    public Widget? HitTest(Vector2 point) => HitTest(canvas, point);

    internal void EndFrame() => WorldPress = null;

    static Widget? HitTest(Node node, Vector2 point)
    {
        var widget = node as Widget;
        if (!node.ActiveInScene || widget is { BlocksPresses: false } || (widget is { Clips: true } && !widget.Covers(point)))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        return widget is { TakesPresses: true } && widget.Covers(point) ? widget : null;
    }

    static void Drag(Widget? target, Vector2 move)
    {
        if (target is not null && Nearest(target, widget => widget.OnDrag) is { } onDrag)
            Stage.Guard(() => onDrag(move));
    }

    static T? Nearest<T>(Widget target, Func<Widget, T?> handler) where T : Delegate =>
        target.Lineage().OfType<Widget>().Select(handler).FirstOrDefault(found => found is not null);
}
