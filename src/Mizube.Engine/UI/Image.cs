using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A picture on the canvas, fitted into its rectangle with its proportions kept.</summary>
public class Image(string name, Picture? picture = null) : Widget(name)
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the picture is stretched over the whole rectangle.</summary>
    public bool Stretches { get; set; }

    /// <summary>When above 0, the picture is nine-sliced: a border of this many units keeps its size and the rest stretches.</summary>
    public float Slice { get; set; }

    internal override void Draw(Painter painter, float alpha)
    {
        if (Picture is null)
            return;
        var color = Color.WithAlpha(Color.A * alpha);
        var box = SKRect.Create(Width, Height);
        if (Slice > 0)
            painter.DrawSliced(Picture, box, Slice, color);
        else
            painter.DrawPicture(Picture, Stretches ? box : box.AspectFit(Picture.ViewBox.Size), color, Shading.Unlit);
    }
}
