using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A rectangle of one colour, whose corners may be rounded.</summary>
public class Plate(string name, Color color, float radius = 0) : Widget(name)
{
    public Color Color { get; set; } = color;

    internal override void Draw(Painter painter, float alpha) =>
        painter.DrawPlate(SKRect.Create(Width, Height), radius, Color.WithAlpha(Color.A * alpha));
}
