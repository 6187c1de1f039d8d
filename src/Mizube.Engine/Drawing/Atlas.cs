using SkiaSharp;

namespace Mizube.Engine;

/// <summary>
/// Small pictures side by side in one texture, so that a run of them takes one call to the graphics card. A crowd is hundreds of
/// parts, and a call costs more than the pixels of a part.
/// </summary>
internal sealed class Atlas(GRContext card) : IDisposable
{
    const int Side = 1024, LargestPicture = 128, CornersPerPicture = 6, LongestRun = 64;

    /// <summary>A screen that shows more than fits must not have the sheet filled anew in every frame.</summary>
    const int FramesPerFilling = 120;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>A rectangle as two triangles.</summary>
    static readonly (bool Right, bool Bottom)[] Corners = [(false, false), (true, false), (true, true), (false, false), (true, true), (false, true)];

    readonly SKSurface sheet = SKSurface.Create(card, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888));
    readonly Dictionary<Raster, SKRect> slots = new(ReferenceEqualityComparer.Instance);
    readonly SKPaint paint = new(), copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<SKPoint> points = [], sources = [];
    readonly List<SKColor> colors = [];

    /// <summary>Skia takes arrays of the exact length only; these are kept for each length of run.</summary>
    readonly (SKPoint[] Points, SKPoint[] Sources, SKColor[] Colors)?[] arrays = new (SKPoint[], SKPoint[], SKColor[])?[LongestRun + 1];

    SKPointI free;
    SKShader? texture;
    int shelfHeight, age;
    bool glows, isFull;

    /// <summary>Begins afresh when there is no more room; what is still shown comes back by itself.</summary>
    public void NextFrame()
    {
        if (++age < FramesPerFilling || !isFull)
            return;
        slots.Clear();
        (free, shelfHeight, age, isFull) = (default, 0, 0, false);
    }

    /// <summary>Adds a mark to the run, if it is a small picture that faces the screen.</summary>
    public bool Take(SKCanvas canvas, in Mark mark)
    {
        // Skia has a quick way of its own for pictures without a tint, so those only keep a run going.
        if (points.Count == 0 && mark.Color == SKColors.White)
            return false;
        if (mark is not { Kind: MarkKind.Picture, Space: { Persp0: 0, Persp1: 0 } } || SlotOf(mark.Raster!) is not { } slot)
            return false;
        if (mark.Glows != glows || points.Count == LongestRun * CornersPerPicture)
            Flush(canvas);
        glows = mark.Glows;

        var (box, space) = (mark.Box, mark.Space);
        foreach (var (right, bottom) in Corners)
        {
            var (x, y) = (right ? box.Right : box.Left, bottom ? box.Bottom : box.Top);
            points.Add(new(x * space.ScaleX + y * space.SkewX + space.TransX, x * space.SkewY + y * space.ScaleY + space.TransY));
            sources.Add(new(right ? slot.Right : slot.Left, bottom ? slot.Bottom : slot.Top));
            colors.Add(mark.Color);
        }
        return true;
    }

    public void Flush(SKCanvas canvas)
    {
        var count = points.Count;
        if (count == 0)
            return;
        var run = arrays[count / CornersPerPicture] ??= (new SKPoint[count], new SKPoint[count], new SKColor[count]);
        points.CopyTo(run.Points);
        sources.CopyTo(run.Sources);
        colors.CopyTo(run.Colors);
        points.Clear();
        sources.Clear();
        colors.Clear();

        if (texture is null)
        {
            using var image = sheet.Snapshot();
            paint.Shader = texture = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        }
        paint.BlendMode = glows ? SKBlendMode.Screen : SKBlendMode.SrcOver;
        using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, run.Points, run.Sources, run.Colors);
        canvas.ResetMatrix();
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    public void Dispose()
    {
        ForgetTexture();
        paint.Dispose();
        copy.Dispose();
        sheet.Dispose();
    }

    SKRect? SlotOf(Raster raster)
    {
        if (slots.TryGetValue(raster, out var slot))
            return slot;
        if (Math.Max(raster.Image.Width, raster.Image.Height) > LargestPicture)
            return null;

        // A rim that repeats the picture's edge keeps its neighbours from being smoothed into it.
        var (width, height) = (raster.Image.Width + 2, raster.Image.Height + 2);
        if (free.X + width > Side)
            (free, shelfHeight) = (new(0, free.Y + shelfHeight), 0);
        if (isFull |= free.Y + height > Side)
            return null;

        ForgetTexture();
        var withRim = SKRect.Create(free.X, free.Y, width, height);
        slots[raster] = slot = SKRect.Inflate(withRim, -1, -1);
        sheet.Canvas.DrawImage(raster.Image, withRim, SKSamplingOptions.Default, copy);
        sheet.Canvas.DrawImage(raster.Image, slot, SKSamplingOptions.Default, copy);
        (free.X, shelfHeight) = (free.X + width, Math.Max(shelfHeight, height));
        return slot;
    }

    /// <summary>A sheet that is drawn on while its snapshot is held would be copied whole.</summary>
    void ForgetTexture()
    {
        texture?.Dispose();
        paint.Shader = texture = null;
    }
}
