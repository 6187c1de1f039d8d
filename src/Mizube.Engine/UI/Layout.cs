namespace Mizube.Engine;

/// <summary>Places a widget in one chain: <c>parent.Add(new Label("name")).At(Align.TopLeft, 12, -8).Sized(200, 30)</c>.</summary>
public static class Layout
{
    /// <summary>Puts that point of the widget on the same point of its parent, moved by x and y (y up).</summary>
    public static T At<T>(this T widget, Vector2 align, float x = 0, float y = 0) where T : Widget
    {
        (widget.Anchor, widget.Pivot, widget.Anchored) = (align, align, new(x, y));
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Size = new(width, height);
        return widget;
    }

    /// <summary>Covers the parent, less a margin at the sides and one above and below.</summary>
    public static T Fill<T>(this T widget, float marginX = 0, float? marginY = null) where T : Widget
    {
        widget.At(Align.Centre).Margin = new(marginX, marginY ?? marginX);
        return widget;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T Pressed<T>(this T widget, Action action) where T : Widget
    {
        widget.OnPress = _ => action();
        return widget;
    }
}
