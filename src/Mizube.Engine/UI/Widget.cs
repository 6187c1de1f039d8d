namespace Mizube.Engine;

/// <summary>A rectangle on the canvas, anchored in its parent's. It is also the opacity and press group of everything under it.</summary>
public class Widget(string name) : Node(name)
{
    Vector2 size;

    /// <summary>The point of the parent's rectangle that <see cref="Anchored"/> is measured from.</summary>
    public Vector2 Anchor { get; set; } = Align.Centre;

    /// <summary>The point of this rectangle that is placed, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>From the anchor to the pivot, y up.</summary>
    public Vector2 Anchored { get; set; }

    public float X
    {
        get => Anchored.X;
        set => Anchored = Anchored with { X = value };
    }

    public float Y
    {
        get => Anchored.Y;
        set => Anchored = Anchored with { Y = value };
    }

    /// <summary>When set, the size follows the parent's, less this margin on each side.</summary>
    public Vector2? Margin { get; set; }

    public Vector2 Size
    {
        get => Margin is { } margin && Parent is Widget parent ? parent.Size - margin * 2 : size;
        set => (size, Margin) = (value, null);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The opacity of this widget and all under it. It has no say in who takes a press.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the screen means to answer presses just now. Handlers are called regardless, and ask this themselves.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses pass through this widget and all under it.</summary>
    public bool BlocksPresses { get; set; } = true;

    /// <summary>Whether this rectangle catches a press. One with a handler of its own always does.</summary>
    public bool TakesPresses { get => field || OnPress is not null || OnDrag is not null; set; }

    /// <summary>Whether what is under it is cut off at its edges, for drawing and for presses.</summary>
    public bool Clips { get; set; }

    /// <summary>A pointer came down on this widget, or on one under it that has no handler.</summary>
    public Action<Press>? OnPress { get; set; }

    /// <summary>That pointer was lifted, wherever it is by now.</summary>
    public Action? OnRelease { get; set; }

    /// <summary>That pointer moved, or the wheel turned, by so many canvas units.</summary>
    public Action<Vector2>? OnDrag { get; set; }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + Anchored, 0);
        set => Anchored = value.AsVector2() - AnchorPoint;
    }

    /// <summary>The place of the pivot on the canvas.</summary>
    public Vector2 ScreenPosition
    {
        get => Position.AsVector2();
        set => Position = new(value, 0);
    }

    public Area ScreenRect
    {
        get
        {
            var matrix = WorldMatrix;
            var (a, b) = (Vector2.Transform(LocalRect.Min, matrix), Vector2.Transform(LocalRect.Max, matrix));
            return new(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    internal Area LocalRect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    internal override bool IsFlat => true;

    Vector2 AnchorPoint => Parent is Widget parent ? (Anchor - parent.Pivot) * parent.Size : Vector2.Zero;

    internal bool Covers(Vector2 screenPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var toLocal) && LocalRect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Draws its own look, from its top-left corner with y down.</summary>
    internal virtual void Draw(Painter painter, float alpha) { }
}
