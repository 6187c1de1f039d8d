using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>The few drawing calls that the nodes need. Each notes a mark in the space that was last placed.</summary>
internal sealed class Painter
{
    /// <summary>Surfaces are never sharper than they need to be at this distance, about that of the ground at the foot of the screen.</summary>
    const float SurfaceDepth = 11.8f;

    /// <summary>Pictures move and fade in steps too small to see, so that what drifts slowly is not drawn anew in every frame.</summary>
    const float PixelStep = 0.25f, AlphaStep = 1 / 32f;

    readonly List<Mark> marks = [];
    SKMatrix space;
    Viewport viewport;
    Vector3 eye;
    Vector2 centre;
    float focal;

    /// <summary>Pixels to a unit of the placed space, along its own two axes.</summary>
    Vector2 density;

    public Painter() => Figures = new FigureSorter(this);

    public FigureSorter Figures { get; }

    /// <summary>The frame so far, from back to front.</summary>
    public Span<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    /// <summary>The pixels to which the next marks are confined.</summary>
    public SKRectI Clip { get; set; }

    public void Begin(Viewport view, Camera camera)
    {
        (viewport, eye, focal, centre) = (view, camera.Position, camera.Focal, camera.Centre);
        Clip = SKRectI.Round(SKRect.Create(view.TopLeft.X, view.TopLeft.Y, Scene.Width * view.Scale, Scene.Height * view.Scale));
        marks.Clear();
    }

    public void ClipTo(SKRect box) => Clip = SKRectI.Intersect(Clip, SKRectI.Round(space.MapRect(box)));

    /// <summary>Makes the x-y plane of a matrix the space to draw in. False when there is nothing of it to see.</summary>
    public bool Place(in Matrix4x4 matrix, bool onCanvas) => onCanvas ? PlaceOnCanvas(matrix) : PlaceInWorld(matrix);

    public bool PlaceOnCanvas(in Matrix4x4 matrix) =>
        SetSpace(new(matrix.M11, matrix.M12, 0), new(matrix.M21, matrix.M22, 0), new(matrix.M41, matrix.M42, 1));

    public void DrawPicture(Picture picture, SKRect box, Color color, Shading shading)
    {
        var needed = Math.Max(density.X * box.Width / picture.ViewBox.Width, density.Y * box.Height / picture.ViewBox.Height);
        var stepped = ToSkia(color.WithAlpha(Snap(color.A, AlphaStep)));
        Note(new(MarkKind.Picture, box, stepped) { Picture = picture, Density = needed, Glows = shading == Shading.Glow });
    }

    public void DrawSliced(Picture picture, SKRect box, float border, Color color) =>
        Note(new(MarkKind.Sliced, box, ToSkia(color)) { Picture = picture, Density = Math.Max(viewport.Scale, density.X), Edge = border });

    public void DrawSurface(Picture picture, Vector2? tileOver, Vector2 shift, in Placement placement)
    {
        var stretch = Vector3.TransformNormal(Vector3.UnitX, placement.Matrix).Length();
        var mark = new Mark(MarkKind.Surface, picture.ViewBox, ToSkia(placement.Color))
        {
            Picture = picture,
            Density = stretch * viewport.Scale * focal / SurfaceDepth / Figure.PictureUnits,
            Glows = placement.Shading == Shading.Glow,
        };
        if (tileOver is { } size)
        {
            Note(mark with { Kind = MarkKind.Tiles, Box = SKRect.Create(-size / 2, new(size)), Shift = shift - size / 2 });
            return;
        }

        // The far strips of a ground need only a fraction of the pixels of the near ones, and none is too much for one frame to take in.
        foreach (var (strip, box) in picture.Strips)
        {
            var nearest = space.Persp2 + Math.Min(space.Persp1 * box.Top, space.Persp1 * box.Bottom);
            Note(mark with { Picture = strip, Box = box, Density = density.X / Math.Max(nearest, density.X / mark.Density) });
        }
    }

    public void DrawPlate(SKRect box, float radius, Color color)
    {
        if (box.Width > 0)
            Note(new(MarkKind.Plate, box, ToSkia(color)) { Edge = radius });
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Note(new(MarkKind.Line, new(from.X, from.Y, to.X, to.Y), ToSkia(color)) { Edge = thickness });

    public void DrawText(TextLayout text, float revealed, Color color, Color? outline, float alpha)
    {
        var runs = text.Runs(revealed);
        alpha *= color.A;
        if (outline is { } rim)
            foreach (var run in runs)
                Write(run, rim.WithAlpha(rim.A * alpha), run.Size * 0.2f);
        foreach (var run in runs)
            Write(run, (run.Color ?? color).WithAlpha(alpha), 0);

        // The font has one light weight; a stroke gives it body, and makes its bold.
        void Write(in TextLayout.Run run, Color ink, float rim) =>
            Note(new(MarkKind.Text, run.Blob.Bounds, ToSkia(ink)) { Letters = run.Blob, Edge = run.Size * (run.Bold ? 0.055f : 0.02f) + rim });
    }

    void Note(in Mark mark)
    {
        if (mark.Color.Alpha > 0 && mark.Picture is not { ViewBox.IsEmpty: true })
            marks.Add(mark with { Space = mark.Kind == MarkKind.Picture ? SnappedSpace(mark.Box) : space, Clip = Clip });
    }

    /// <summary>The placed space, with each term rounded to what moves the box's farthest corner by one step.</summary>
    SKMatrix SnappedSpace(SKRect box)
    {
        if (space is not { Persp0: 0, Persp1: 0 })
            return space;
        var step = new Vector2(PixelStep) / Vector2.Max(Vector2.One, Vector2.Max(new(-box.Left, -box.Top), new(box.Right, box.Bottom)));
        return new(
            Snap(space.ScaleX, step.X), Snap(space.SkewX, step.Y), Snap(space.TransX, PixelStep),
            Snap(space.SkewY, step.X), Snap(space.ScaleY, step.Y), Snap(space.TransY, PixelStep), 0, 0, space.Persp2);
    }

    static float Snap(float value, float step) => MathF.Round(value / step) * step;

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
        space = new(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, x.Z, y.Z, origin.Z);
        return density is { X: > 0, Y: > 0 };
    }

    Vector3 ToPixels(Vector3 point) =>
        new(viewport.TopLeft * point.Z + new Vector2(point.X, Scene.Height * point.Z - point.Y) * viewport.Scale, point.Z);

    static SKColor ToSkia(Color color) => new(Color.Byte(color.R), Color.Byte(color.G), Color.Byte(color.B), Color.Byte(color.A));
}
