using SkiaSharp;

namespace Mizube.Engine;

/// <summary>The few drawing calls that the nodes need, on a Skia canvas. Each draws in the space that was last placed.</summary>
internal sealed class Painter : IDisposable
{
    /// <summary>Surfaces are as sharp as they need to be at this distance, about that of the ground nearest to the camera.</summary>
    const float SurfaceDepth = 11;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Receding = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint picturePaint = new(), shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    SKCanvas canvas = null!;
    Viewport viewport;
    Vector3 eye;
    Vector2 centre;
    float focal;

    /// <summary>Pixels to a unit of the placed space, along its own two axes.</summary>
    Vector2 density;

    public Painter() => Figures = new FigureSorter(this);

    public FigureSorter Figures { get; }

    public RasterCache Rasters { get; } = new();

    public void Begin(SKCanvas target, Viewport view, Camera camera)
    {
        (canvas, viewport, eye, focal, centre) = (target, view, camera.Position, camera.Focal, camera.Centre);
        Rasters.NextFrame();
    }

    /// <summary>Makes the x-y plane of a matrix the space to draw in. False when there is nothing of it to see.</summary>
    public bool Place(in Matrix4x4 matrix, bool onCanvas) => onCanvas ? PlaceOnCanvas(matrix) : PlaceInWorld(matrix);

    public bool PlaceOnCanvas(in Matrix4x4 matrix) =>
        SetSpace(new(matrix.M11, matrix.M12, 0), new(matrix.M21, matrix.M22, 0), new(matrix.M41, matrix.M42, 1));

    public void DrawPicture(Picture picture, SKRect box, Color color, Shading shading)
    {
        if (canvas.QuickReject(box))
            return;
        var needed = Math.Max(density.X * box.Width / picture.ViewBox.Width, density.Y * box.Height / picture.ViewBox.Height);
        if (Rasters.Get(picture, needed) is { } image)
            canvas.DrawImage(image, box, Smooth, PicturePaint(color, shading));
    }

    public void DrawSliced(Picture picture, SKRect box, float border, Color color)
    {
        if (canvas.QuickReject(box) || Rasters.Get(picture, Math.Max(viewport.Scale, density.X)) is not { } image)
            return;
        var scale = image.Width / picture.ViewBox.Width;
        var edge = (int)MathF.Round(border * scale);
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(
            image, new SKRectI(edge, edge, image.Width - edge, image.Height - edge), SKRect.Create(box.Width * scale, box.Height * scale),
            SKFilterMode.Linear, PicturePaint(color, Shading.Unlit));
    }

    public void DrawSurface(Picture picture, Vector2? tileOver, Vector2 shift, in Placement placement)
    {
        var stretch = Vector3.TransformNormal(Vector3.UnitX, placement.Matrix).Length();
        if (Rasters.Get(picture, stretch * viewport.Scale * focal / SurfaceDepth / Figure.PictureUnits) is not { } image)
            return;
        var (box, paint) = (picture.ViewBox, PicturePaint(placement.Color, placement.Shading));
        if (tileOver is not { } size)
        {
            canvas.DrawImage(image, box, Receding, paint);
            return;
        }
        var toUnits = SKMatrix.CreateScaleTranslation(box.Width / image.Width, box.Height / image.Height, shift.X - size.X / 2, shift.Y - size.Y / 2);
        using var tiles = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Receding, toUnits);
        paint.Shader = tiles;
        canvas.DrawRect(-size.X / 2, -size.Y / 2, size.X, size.Y, paint);
        paint.Shader = null;
    }

    public void DrawPlate(SKRect box, float radius, Color color)
    {
        if (color.A > 0 && box.Width > 0)
            canvas.DrawRoundRect(box, radius, radius, ShapePaint(color, SKPaintStyle.Fill, 0));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, ShapePaint(color, SKPaintStyle.Stroke, thickness));

    public void DrawText(TextLayout text, float revealed, Color color, Color? outline, float alpha)
    {
        var runs = text.Runs(revealed);
        alpha *= color.A;
        if (outline is { } rim)
            foreach (var run in runs)
                canvas.DrawText(run.Blob, 0, 0, ShapePaint(rim.WithAlpha(rim.A * alpha), SKPaintStyle.StrokeAndFill, Weight(run) + run.Size * 0.2f));
        foreach (var run in runs)
            canvas.DrawText(run.Blob, 0, 0, ShapePaint((run.Color ?? color).WithAlpha(alpha), SKPaintStyle.StrokeAndFill, Weight(run)));

        // The font has one light weight; a stroke gives it body, and makes its bold.
        static float Weight(TextLayout.Run run) => run.Size * (run.Bold ? 0.055f : 0.02f);
    }

    public void Dispose()
    {
        Rasters.Dispose();
        ForgetTints();
        picturePaint.Dispose();
        shapePaint.Dispose();
    }

    bool PlaceInWorld(in Matrix4x4 matrix)
    {
        var x = Project(new(matrix.M11, matrix.M12, matrix.M13));
        var y = Project(new(matrix.M21, matrix.M22, matrix.M23));
        var origin = Project(matrix.Translation - eye);
        if (origin.Z < Camera.Near)
            return false;
        // A plane that faces the camera needs no perspective, and draws faster without the rounding's trace of one.
        if (Math.Abs(x.Z) + Math.Abs(y.Z) < 1e-6f)
            (x.Z, y.Z) = (0, 0);
        return SetSpace(x / origin.Z, y / origin.Z, origin / origin.Z);
    }

    /// <summary>From the camera's surroundings to homogeneous canvas coordinates.</summary>
    Vector3 Project(Vector3 offset)
    {
        var seen = Camera.ToView(offset);
        return new(seen.AsVector2() * focal + centre * seen.Z, seen.Z);
    }

    bool SetSpace(Vector3 x, Vector3 y, Vector3 origin)
    {
        (x, y, origin) = (ToPixels(x), ToPixels(y), ToPixels(origin));
        density = new(x.AsVector2().Length(), y.AsVector2().Length());
        canvas.SetMatrix(new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, x.Z, y.Z, origin.Z));
        return density is { X: > 0, Y: > 0 };
    }

    Vector3 ToPixels(Vector3 point) =>
        new(viewport.TopLeft * point.Z + new Vector2(point.X, Scene.Height * point.Z - point.Y) * viewport.Scale, point.Z);

    SKPaint PicturePaint(Color color, Shading shading)
    {
        picturePaint.Color = SKColors.White.WithAlpha(Color.Byte(color.A));
        picturePaint.ColorFilter = Tint(ToSkia(color.WithAlpha(1)));
        picturePaint.BlendMode = shading == Shading.Glow ? SKBlendMode.Screen : SKBlendMode.SrcOver;
        return picturePaint;
    }

    SKPaint ShapePaint(Color color, SKPaintStyle style, float strokeWidth)
    {
        (shapePaint.Color, shapePaint.Style, shapePaint.StrokeWidth) = (ToSkia(color), style, strokeWidth);
        return shapePaint;
    }

    SKColorFilter? Tint(SKColor color)
    {
        if (color == SKColors.White)
            return null;
        if (tints.TryGetValue(color, out var filter))
            return filter;
        if (tints.Count > 512)
            ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }

    static SKColor ToSkia(Color color) => new(Color.Byte(color.R), Color.Byte(color.G), Color.Byte(color.B), Color.Byte(color.A));
}
