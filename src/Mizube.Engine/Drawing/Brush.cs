/*
 * Draws one mark at a time on a canvas whose clip is the caller's business: Draw sets the mark's
 * matrix and picks the call that suits its kind. Marks made from images or shaders take their
 * paint from PicturePaint, the plain shapes and letters from ShapePaint. Both paints and the
 * shader's inputs are shared and overwritten from mark to mark, so marks have to be drawn one
 * after another. Tint filters are kept by colour until the store overflows or the brush is
 * disposed.
 */
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>Puts marks on a Skia canvas.</summary>
internal sealed class Brush : IDisposable
{
    const int TintsKept = 512;

    /// <summary>
    /// How much of each pixel a rounded plate covers, from the pixel's distance to its edge. Without a graphics card, Skia's own
    /// curved edges come out a little differently under different clips, which would show as seams between patches drawn at
    /// different times; the card works out each pixel by itself, and quicker than this.
    /// </summary>
    static readonly SKRuntimeEffect Rounded = SKRuntimeEffect.CreateShader(
        """
        uniform float2 centre;
        uniform float2 reach;
        uniform float radius;
        uniform float scale;

        half4 main(float2 at) {
            float2 beyond = abs(at - centre) - reach + radius;
            float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - radius;
            return half4(clamp(0.5 - outside * scale, 0.0, 1.0));
        }
        """, out var errors) ?? throw new InvalidOperationException(errors);

    /// <summary>
    /// Tiles can shrink towards the horizon, so they are read from smaller copies of the image
    /// there; the other pictures do without.
    /// </summary>
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Receding = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint picturePaint = new(), shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly SKRuntimeEffectUniforms rounding = new(Rounded);

    /// <summary>Whether the canvases drawn on belong to a graphics card.</summary>
    public bool OnCard { get; set; }

    public void Draw(SKCanvas canvas, in Mark mark)
    {
        var box = mark.Box;
        // This replaces the last mark's matrix, with the extra scale that DrawSliced leaves
        // behind, so nothing needs restoring between marks.
        canvas.SetMatrix(mark.Space);
        switch (mark.Kind)
        {
            case MarkKind.Picture:
                canvas.DrawImage(mark.Raster!.Image, box, Smooth, PicturePaint(mark));
                break;
            case MarkKind.Surface:
                DrawStrip(canvas, mark, mark.Raster!.Image);
                break;
            case MarkKind.Sliced:
                DrawSliced(canvas, mark, mark.Raster!.Image);
                break;
            case MarkKind.Tiles:
                DrawTiles(canvas, mark, mark.Raster!.Image);
                break;
            case MarkKind.Plate when mark.Edge > 0 && !OnCard:
                DrawRounded(canvas, mark);
                break;
            case MarkKind.Plate:
                canvas.DrawRoundRect(box, mark.Edge, mark.Edge, ShapePaint(mark.Color, SKPaintStyle.Fill, 0));
                break;
            case MarkKind.Line:
                canvas.DrawLine(box.Left, box.Top, box.Right, box.Bottom, ShapePaint(mark.Color, SKPaintStyle.Stroke, mark.Edge));
                break;
            case MarkKind.Text:
                canvas.DrawText(mark.Letters, 0, 0, ShapePaint(mark.Color, SKPaintStyle.StrokeAndFill, mark.Edge));
                break;
        }
    }

    public void Dispose()
    {
        ForgetTints();
        picturePaint.Dispose();
        shapePaint.Dispose();
        rounding.Dispose();
    }

    void DrawRounded(SKCanvas canvas, in Mark mark)
    {
        var (box, m) = (mark.Box, mark.Space);
        // Pixels to a unit, as the root of the factor by which areas grow: scales of 2 and 8
        // without skew give 4.
        var scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        rounding["centre"] = new SKPoint(box.MidX, box.MidY);
        rounding["reach"] = new SKSize(box.Width / 2, box.Height / 2);
        // A corner can't be rounder than half the shorter side: a box of 100 by 20 with an edge of
        // 30 gets a radius of 10.
        rounding["radius"] = Math.Min(mark.Edge, Math.Min(box.Width, box.Height) / 2);
        rounding["scale"] = scale;
        using var coverage = Rounded.ToShader(rounding);
        var paint = PicturePaint(mark);
        paint.Shader = coverage;
        // Coverage is a half on the edge itself and fades out half a pixel beyond it, so the
        // rectangle is a pixel larger on each side to keep that rim.
        canvas.DrawRect(SKRect.Inflate(box, 1 / scale, 1 / scale), paint);
        // The paint is shared and outlives the shader, which is disposed on return.
        paint.Shader = null;
    }

    void DrawStrip(SKCanvas canvas, in Mark mark, SKImage image)
    {
        var strip = mark.Picture!.ViewBox;
        var scale = image.Height / strip.Height;
        // The box picks rows of the strip, at its full width. With a strip from 100 to 150 and an
        // image 200 pixels high, a box from 110 to 120 shows rows 40 to 80.
        var shown = new SKRect(0, (mark.Box.Top - strip.Top) * scale, image.Width, (mark.Box.Bottom - strip.Top) * scale);
        canvas.DrawImage(image, shown, mark.Box, Smooth, PicturePaint(mark));
    }

    void DrawSliced(SKCanvas canvas, in Mark mark, SKImage image)
    {
        var scale = image.Width / mark.Picture!.ViewBox.Width;
        var edge = (int)MathF.Round(mark.Edge * scale);
        // Nine-patch borders keep their size in image pixels, so the canvas is shrunk to make one
        // unit of it one image pixel. At 2 pixels to a unit, an edge of 12 becomes 24 pixels and
        // is drawn 12 units wide again. The target starts at the origin of the mark's space; only
        // the box's size counts.
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(
            image, new SKRectI(edge, edge, image.Width - edge, image.Height - edge), SKRect.Create(mark.Box.Width * scale, mark.Box.Height * scale),
            SKFilterMode.Linear, PicturePaint(mark));
    }

    void DrawTiles(SKCanvas canvas, in Mark mark, SKImage image)
    {
        var tile = mark.Picture!.ViewBox;
        // Maps image pixels to units, so that one repeat fills the view box whatever the raster's
        // resolution, and the first tile begins at the shift.
        var toUnits = SKMatrix.CreateScaleTranslation(tile.Width / image.Width, tile.Height / image.Height, mark.Shift.X, mark.Shift.Y);
        using var tiles = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Receding, toUnits);
        var paint = PicturePaint(mark);
        paint.Shader = tiles;
        canvas.DrawRect(mark.Box, paint);
        paint.Shader = null;
    }

    SKPaint PicturePaint(in Mark mark)
    {
        // Alpha goes into the paint and the opaque colour into the filter, so a picture that fades
        // keeps using one cached filter instead of needing one for each step.
        picturePaint.Color = SKColors.White.WithAlpha(mark.Color.Alpha);
        picturePaint.ColorFilter = Tint(mark.Color.WithAlpha(byte.MaxValue));
        picturePaint.BlendMode = mark.Glows ? SKBlendMode.Screen : SKBlendMode.SrcOver;
        return picturePaint;
    }

    SKPaint ShapePaint(SKColor color, SKPaintStyle style, float strokeWidth)
    {
        (shapePaint.Color, shapePaint.Style, shapePaint.StrokeWidth) = (color, style, strokeWidth);
        return shapePaint;
    }

    SKColorFilter? Tint(SKColor color)
    {
        // Multiplying by white changes nothing, so untinted pictures go without a filter.
        if (color == SKColors.White)
            return null;
        if (tints.TryGetValue(color, out var filter))
            return filter;
        // Emptied before the new filter is made, so the one returned is not among those disposed.
        if (tints.Count > TintsKept)
            ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
