/*
 * Turns a request into placed letters, and those into glyph runs. The constructor parses the
 * markup, breaks the letters into lines and lowers Shrink until they fit, and only then fixes the
 * places. Lines are measured unshrunk, so Size, Place and Build multiply Shrink in. Runs builds
 * its blobs from the places later, for the letters revealed so far.
 */
using System.Text;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A text broken into lines and shrunk until it fits its box. Places are from the box's top-left, y down.</summary>
internal sealed class TextLayout
{
    /// <summary>How far below the top of its square a Japanese letter's baseline lies.</summary>
    const float Baseline = 0.87f;

    readonly List<Letter> letters;
    readonly List<(int Start, int End, float Width, float Height)> lines = [];
    readonly SKPoint[] places;
    (int Count, Run[] Runs)? built;

    public TextLayout(TextRequest request)
    {
        Request = request;
        letters = RichText.Parse(request);
        while (true)
        {
            // Advances are unshrunk, so the box is widened instead: a width of 200 at a Shrink of
            // 0.5 takes 400.
            var maxWidth = request.Wraps ? request.Box.X / Shrink : float.MaxValue;
            Break(maxWidth, byPhrase: true);
            // Whole phrases are not worth a smaller text.
            if (request.Wraps && Size.Y > request.Box.Y)
                Break(maxWidth, byPhrase: false);
            // Size already includes Shrink, so this is the factor still missing: unwrapped text
            // 400 wide in a box of 200 gives 0.5, and the next round gives 1. The floor of 1 keeps
            // an empty text's width of 0 from being a divisor.
            var fit = Math.Min(request.Box.X / Math.Max(Size.X, 1), request.Box.Y / Math.Max(Size.Y, 1));
            if (fit >= 0.999f || Shrink < 0.05f)
                break;
            // A smaller text may wrap into fewer lines, so wrapped text shrinks a little at a time.
            Shrink *= request.Wraps ? 0.95f : Math.Max(fit, 0.01f);
        }
        places = new SKPoint[letters.Count];
        Place();
    }

    /// <summary>Letters of one style, ready to draw.</summary>
    public readonly record struct Run(SKTextBlob Blob, float Size, bool Bold, Color? Color);

    public TextRequest Request { get; }

    public float Shrink { get; } = 1;

    public Vector2 Size =>
        new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Height) + (lines.Count - 1) * Leading) * Shrink;

    float Leading => Request.FontSize * (Request.LineSpacing - 1);

    /// <summary>The x just after so many letters.</summary>
    public float EdgeAfter(int count) =>
        letters.Count == 0 ? Request.Box.X * Request.Align.X
        : count < letters.Count ? places[count].X
        : places[^1].X + letters[^1].Advance * Shrink;

    public Color Readable(Color ink) => Request.Ground is { } ground ? ink.ReadableOn(ground) : ink;

    public Run[] Runs(float revealed)
    {
        // Rounds down, so 10 letters at 0.35 show 3; the runs are rebuilt only when that number
        // changes.
        var count = (int)(letters.Count * revealed);
        if (built?.Count != count)
            built = (count, [.. Enumerable.Range(0, count).Where(i => !letters[i].IsLineFeed).GroupBy(StyleOf).Select(Build)]);
        return built.Value.Runs;
    }

    (SKTypeface Face, Letter Style) StyleOf(int index) => (Fonts.GlyphOf(letters[index].Rune).Face, letters[index] with { Rune = default });

    Run Build(IGrouping<(SKTypeface Face, Letter Style), int> group)
    {
        var (face, style) = group.Key;
        using var font = Fonts.Create(face, style.Size * Shrink);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. group.Select(i => Fonts.GlyphOf(letters[i].Rune).Id)], font, [.. group.Select(i => places[i])]);
        return new(builder.Build()!, font.Size, style.Bold, style.Color is { } ink ? Readable(ink) : null);
    }

    void Break(float maxWidth, bool byPhrase)
    {
        lines.Clear();
        var (start, width) = (0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].IsLineFeed)
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
            }
            else if ((width += letters[i].Advance) > maxWidth + 0.01f && i > start && !Rune.IsWhiteSpace(letters[i].Rune))
            {
                // Find answers a place after start, so the line takes at least one letter and the
                // loop moves on. Letters from end onwards are measured again for the next line.
                var end = LineBreaks.Find(letters, start, i, byPhrase);
                AddLine(start, end);
                (start, width, i) = (end, 0, end - 1);
            }
        }
        // Also gives an empty text, or one that ends in a line feed, its empty last line.
        AddLine(start, letters.Count);
    }

    void AddLine(int start, int end)
    {
        var (width, inked, height) = (0f, 0f, start == end ? Request.FontSize : 0);
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
            // Trailing spaces do not count, so they shift no aligned line: advances of 10 and 10
            // and a space of 5 give 20.
            inked = Rune.IsWhiteSpace(letters[i].Rune) ? inked : width;
            height = Math.Max(height, letters[i].Size);
        }
        lines.Add((start, end, inked, height));
    }

    void Place()
    {
        // Align.Y is 1 at the top although places run down: a text 60 high in a box of 100 starts
        // at 0, 20 or 40 for 1, 0.5 or 0.
        var top = (Request.Box.Y - Size.Y) * (1 - Request.Align.Y);
        foreach (var (start, end, width, height) in lines)
        {
            var x = (Request.Box.X - width * Shrink) * Request.Align.X;
            for (var i = start; i < end; x += letters[i++].Advance * Shrink)
                places[i] = new(x, top + height * Baseline * Shrink);
            top += (height + Leading) * Shrink;
        }
    }
}
