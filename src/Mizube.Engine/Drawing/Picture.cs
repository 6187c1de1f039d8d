using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Mizube.Engine;

/// <summary>An SVG file under content/, read on first use. A missing or unreadable one is logged once and draws nothing.</summary>
public sealed partial class Picture
{
    /// <summary>A strip reaches over its neighbours, so that smoothing leaves no seam between them.</summary>
    const float StripHeight = 400, StripOverlap = 16;

    static readonly Dictionary<string, Picture> Loaded = [];

    readonly Lazy<SKPicture?> drawing;
    readonly Picture whole;
    Exception? fault;

    Picture(string path)
    {
        (Path, whole) = (path, this);
        var source = Content.HasPicture(path) ? File.ReadAllText(Content.File(path, ".svg")) : "";
        drawing = new(() => Parse(source));
        if (ViewBoxAttribute.Match(source) is { Success: true } box)
        {
            var numbers = box.Groups["n"].Captures.Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray();
            ViewBox = SKRect.Create(numbers[0], numbers[1], numbers[2], numbers[3]);
        }
    }

    Picture(Picture whole, SKRect part) => (Path, this.whole, drawing, ViewBox) = (whole.Path, whole, whole.drawing, part);

    public string Path { get; }

    /// <summary>What the picture covers as a sprite, in world units around its origin.</summary>
    public Area Bounds =>
        new(new Vector2(ViewBox.Left, -ViewBox.Bottom) / Figure.PictureUnits, new Vector2(ViewBox.Right, -ViewBox.Top) / Figure.PictureUnits);

    internal SKRect ViewBox { get; }

    /// <summary>The picture cut across into strips, each with the part of the view box that it is to show.</summary>
    internal (Picture Strip, SKRect Box)[] Strips => field ??=
    [
        .. Enumerable.Range(0, (int)MathF.Ceiling(ViewBox.Height / StripHeight))
            .Select(i => SKRect.Intersect(ViewBox, SKRect.Create(ViewBox.Left, ViewBox.Top + i * StripHeight, ViewBox.Width, StripHeight)))
            .Select(box => (new Picture(this, SKRect.Intersect(ViewBox, SKRect.Inflate(box, 0, StripOverlap))), box)),
    ];

    [GeneratedRegex("""viewBox=["'](?:[\s,]*(?<n>-?[0-9]*\.?[0-9]+)){4}\s*["']""")]
    private static partial Regex ViewBoxAttribute { get; }

    public static implicit operator Picture(string path) => Load(path);

    public static Picture Load(string path)
    {
        if (!Loaded.TryGetValue(path, out var picture))
            Loaded[path] = picture = new Picture(path);
        if (picture.ViewBox.IsEmpty && Stage.Current.MissingPictures.Add(path))
            Log.Error($"missing picture {path}");
        return picture;
    }

    /// <summary>Whether the picture, as a sprite, hides what lies behind a point. Coarse, as a finger is.</summary>
    public bool Covers(Vector2 point)
    {
        const int Cells = 32, HalfOpaque = 128;
        if (!Bounds.Contains(point))
            return false;
        using var image = Rasterise(Cells, Cells).Image;
        using var pixels = image.PeekPixels();
        var cell = Vector2.Min((point - Bounds.Min) / Bounds.Size * Cells, new(Cells - 1));
        return pixels.GetPixelColor((int)cell.X, Cells - 1 - (int)cell.Y).Alpha >= HalfOpaque;
    }

    public override string ToString() => Path;

    /// <summary>The picture's view box in that many pixels. Any thread may ask.</summary>
    internal Raster Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (drawing.Value is { } picture)
        {
            surface.Canvas.Scale(width / ViewBox.Width, height / ViewBox.Height);
            surface.Canvas.Translate(whole.ViewBox.Location - ViewBox.Location);
            surface.Canvas.Scale(whole.ViewBox.Width / picture.CullRect.Width, whole.ViewBox.Height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
        using var pixels = surface.PeekPixels();
        return new(surface.Snapshot(), new(pixels));
    }

    /// <summary>Tells, on the game's thread, what another one found wrong with the file.</summary>
    internal void LogFault()
    {
        if (Interlocked.Exchange(ref whole.fault, null) is { } cause)
            Log.Error($"unreadable picture {Path}", cause);
    }

    SKPicture? Parse(string source)
    {
        try
        {
            return new SKSvg().FromSvg(source);
        }
        catch (Exception cause)
        {
            fault = cause;
            return null;
        }
    }
}
