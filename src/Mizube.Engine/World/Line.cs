namespace Mizube.Engine;

/// <summary>A thread between two world points.</summary>
public sealed class Line(string name) : Figure(name)
{
    const int Segments = 16;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>How far its middle hangs below the straight way, in world units.</summary>
    public float Sag { get; set; }

    /// <summary>In canvas units.</summary>
    public float Thickness { get; set; } = 1.5f;

    internal override void Draw(Painter painter, in Placement placement)
    {
        painter.PlaceOnCanvas(Matrix4x4.Identity);
        for (var i = 0; i < Segments; i++)
            painter.DrawLine(Point(i), Point(i + 1), Thickness, placement.Color);
    }

    Vector2 Point(int index)
    {
        var along = (float)index / Segments;
        return Scene.Camera.WorldToScreen(Vector3.Lerp(From, To, along) - Vector3.UnitY * Sag * 4 * along * (1 - along));
    }
}
