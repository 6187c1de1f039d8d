using SkiaSharp;

namespace Mizube.Engine;

/// <summary>One thing to be drawn in a frame. Equal marks give equal pixels, which is how a frame is compared with the one before.</summary>
/// <param name="Box">What it covers in its own space; a line runs from the first corner to the second.</param>
internal record struct Mark(MarkKind Kind, SKRect Box, SKColor Color)
{
    /// <summary>From its own space to pixels.</summary>
    public SKMatrix Space;

    /// <summary>In pixels.</summary>
    public SKRectI Clip;

    /// <summary>The border of a sliced picture, the radius of a plate, or the width of the pen for a line or letters.</summary>
    public float Edge;

    public Picture? Picture;

    /// <summary>The pixels that the picture needs to each of its units.</summary>
    public float Density;

    /// <summary>The picture's pixels, once the mark is known to be in sight and they are ready.</summary>
    public Raster? Raster;

    public bool Glows;

    /// <summary>Where the first of the tiles begins.</summary>
    public SKPoint Shift;

    public SKTextBlob? Letters;

    /// <summary>The pixels that it may touch.</summary>
    public readonly SKRect Bounds()
    {
        var pen = Kind is MarkKind.Line or MarkKind.Text ? Edge : 0;
        var bounds = Space.MapRect(SKRect.Inflate(Box.Standardized, pen, pen));
        return SKRect.Intersect(SKRect.Inflate(bounds, 1, 1), Clip);
    }

    /// <summary>Whether it can hide anything, or has empty parts to leave out.</summary>
    public readonly bool HasShape => Raster is not null || Kind == MarkKind.Plate;

    /// <summary>How it covers a rectangle of its own space.</summary>
    public readonly Cover CoverOf(SKRect part)
    {
        var cover = Kind switch
        {
            MarkKind.Plate => SKRect.Inflate(Box, -Edge, -Edge).Contains(part) ? Cover.Full : Cover.Part,
            MarkKind.Tiles => Box.Contains(part) && Raster!.Outline.Of(0, 0, 1, 1) == Cover.Full ? Cover.Full : Cover.Part,
            MarkKind.Sliced => SlicedCoverOf(part),
            _ => CoverOf(part, Kind == MarkKind.Surface ? Picture!.ViewBox : Box),
        };
        return cover == Cover.Full && (Glows || Color.Alpha < byte.MaxValue) ? Cover.Part : cover;
    }

    public override readonly int GetHashCode() =>
        HashCode.Combine(
            HashCode.Combine(Space.ScaleX, Space.SkewX, Space.TransX, Space.SkewY, Space.ScaleY, Space.TransY, Space.Persp0, Space.Persp1),
            HashCode.Combine(Box.Left, Box.Top, Box.Right, Box.Bottom, Clip.Left, Clip.Top, Clip.Right, Clip.Bottom),
            HashCode.Combine((int)Kind, (uint)Color, Edge, Glows, Shift.X, Shift.Y), Raster?.Image.UniqueId ?? 0, Letters?.UniqueId ?? 0);

    readonly Cover CoverOf(SKRect part, SKRect picture)
    {
        if (!Box.IntersectsWith(part))
            return Cover.None;
        var cover = Raster!.Outline.Of(
            (part.Left - picture.Left) / picture.Width, (part.Top - picture.Top) / picture.Height,
            (part.Right - picture.Left) / picture.Width, (part.Bottom - picture.Top) / picture.Height);
        return cover == Cover.Full && !Box.Contains(part) ? Cover.Part : cover;
    }

    readonly Cover SlicedCoverOf(SKRect part)
    {
        var (shown, drawn, border) = (Box.Size, Picture!.ViewBox.Size, Edge);
        if (Math.Min(shown.Width, shown.Height) <= 2 * border)
            return Cover.Part;
        return Raster!.Outline.Of(
            Share(part.Left, shown.Width, drawn.Width), Share(part.Top, shown.Height, drawn.Height),
            Share(part.Right, shown.Width, drawn.Width), Share(part.Bottom, shown.Height, drawn.Height));

        // The borders keep their size, and the middle stretches.
        float Share(float at, float shown, float drawn) =>
            (at + (drawn - shown) * Math.Clamp((at - border) / (shown - 2 * border), 0, 1)) / drawn;
    }
}
