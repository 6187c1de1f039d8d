using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A rectangle of one colour.</summary>
public class Plate(string name, Color color, float radius = 0) : Widget(name)
{
    public Color Color { get; set; } = color;

    /// <summary>The radius of its corners.</summary>
    public float Radius { get; set; } = radius;

    internal override void Draw(Painter painter, float alpha) =>
        painter.DrawPlate(SKRect.Create(Width, Height), Radius, Color.WithAlpha(Color.A * alpha));
}
