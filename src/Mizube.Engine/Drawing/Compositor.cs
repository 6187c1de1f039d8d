using SkiaSharp;

namespace Mizube.Engine;

/// <summary>
/// Turns a frame's marks into pixels with as little drawing as it can, since without a graphics card every pixel counts: nothing
/// that is hidden is drawn, and while most of the screen stands still, only the patches that changed are drawn anew.
/// </summary>
internal sealed class Compositor(bool waitsForPictures) : IDisposable
{
    /// <summary>With more patches changing from frame to frame, keeping the others does not pay for the copying.</summary>
    const int BusyPatches = Patches.Rows * Patches.Columns * 2 / 5;

    static readonly SKColor Bars = new(0x10, 0x22, 0x2A);
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(8);

    readonly Brush brush = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly int[] lastContents = new int[Patches.Rows * Patches.Columns], keptContents = new int[Patches.Rows * Patches.Columns];
    readonly uint[] due = new uint[Patches.Rows];
    readonly List<SKRect> pieces = [];
    readonly List<SKRotationScaleMatrix> places = [];
    RasterCache? rasters;
    Survey? survey;
    Atlas? atlas;

    /// <summary>On the scratch, marks may spill over patches that are not due; only the due ones go into the kept frame.</summary>
    (SKSurface Scratch, SKSurface Kept, SKRectI View)? sheets;

    public bool WasWhole => survey!.IsWhole;

    public void Draw(Span<Mark> marks, SKCanvas target, SKRectI view)
    {
        var patches = new Patches(view);
        Prepare(target.Context as GRContext, view);
        survey!.Take(marks, patches);
        if (view != target.DeviceClipBounds)
            target.Clear(Bars);

        if (Renew(lastContents) > BusyPatches)
        {
            Array.Fill(due, uint.MaxValue);
            DrawDue(marks, target, patches);
            return;
        }

        var (scratch, kept, _) = sheets ??= (NewSheet(view), NewSheet(view), view);
        if (Renew(keptContents) > 0)
        {
            DrawDue(marks, scratch.Canvas, patches);
            CopyDue(scratch, kept.Canvas, patches);
        }
        using var frame = kept.Snapshot();
        target.DrawImage(frame, view, view, SKSamplingOptions.Default, copy);
    }

    public void Dispose()
    {
        DropSheets();
        rasters?.Dispose();
        atlas?.Dispose();
        brush.Dispose();
        copy.Dispose();
    }

    /// <summary>Pixels are of use only to the card that holds them.</summary>
    void Prepare(GRContext? card, SKRectI view)
    {
        if (rasters is null || rasters.Card != card)
        {
            DropSheets();
            rasters?.Dispose();
            atlas?.Dispose();
            atlas = card is null ? null : new(card);
            rasters = new(waitsForPictures ? TimeSpan.MaxValue : Patience) { Card = card };
            survey = new(rasters, looksAhead: !waitsForPictures);
        }
        if (sheets?.View != view)
            DropSheets();
        rasters.NextFrame();
        atlas?.NextFrame();
    }

    /// <summary>Brings a record of the patches' contents up to date. Those that differed are due, and are counted.</summary>
    int Renew(int[] contents)
    {
        Array.Clear(due);
        var (now, count) = (survey!.Contents, 0);
        for (var i = 0; i < contents.Length; i++)
            if (contents[i] != now[i])
            {
                due[i / Patches.Columns] |= 1u << (i % Patches.Columns);
                count++;
            }
        now.CopyTo(contents, 0);
        return count;
    }

    void DrawDue(Span<Mark> marks, SKCanvas canvas, in Patches patches)
    {
        if (survey!.ShowsBackground(due, patches))
            canvas.Clear(Bars);
        var (saved, clip) = (canvas.Save(), SKRectI.Empty);
        Span<uint> room = stackalloc uint[Patches.Rows];
        var sightings = survey.Sightings;
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            ref var mark = ref marks[sightings[i].Mark];
            var range = sightings[i].Range;
            var needed = room[..range.Height];
            survey.SeenIn(sightings[i]).CopyTo(needed);
            for (var row = 0; row < needed.Length; row++)
                needed[row] &= due[range.Top + row];

            // Small marks that share a clip are drawn in one go.
            if (range.Width * range.Height < Patches.WorthCutting)
            {
                if (needed.ContainsAnyExcept(0u))
                    DrawWithin(mark.Clip, mark);
                continue;
            }
            for (var taken = 0; patches.TakeBand(needed, range.Top, ref taken, out var band);)
                DrawWithin(SKRectI.Intersect(band, mark.Clip), mark);
        }
        atlas?.Flush(canvas);
        canvas.RestoreToCount(saved);

        void DrawWithin(SKRectI pixels, in Mark mark)
        {
            if (pixels.Width <= 0 || pixels.Height <= 0)
                return;
            if (pixels != clip)
            {
                atlas?.Flush(canvas);
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(clip = pixels);
            }
            if (atlas?.Take(canvas, mark) == true)
                return;
            atlas?.Flush(canvas);
            brush.Draw(canvas, mark);
        }
    }

    /// <summary>All due patches in one call, as a run of sprites from the scratch.</summary>
    void CopyDue(SKSurface from, SKCanvas to, in Patches patches)
    {
        pieces.Clear();
        places.Clear();
        for (var row = 0; row < Patches.Rows; row++)
            for (var rest = due[row]; rest != 0;)
            {
                // Adding the lowest bit carries through the first run of patches and clears it.
                var run = rest & ~(rest + (rest & (0 - rest)));
                rest &= ~run;
                if (patches.Pixels(run, row, row + 1) is { Width: > 0, Height: > 0 } pixels)
                {
                    pieces.Add(pixels);
                    places.Add(SKRotationScaleMatrix.CreateTranslation(pixels.Left, pixels.Top));
                }
            }
        if (pieces.Count == 0)
            return;
        using var image = from.Snapshot();
        to.DrawAtlas(image, [.. pieces], [.. places], SKSamplingOptions.Default, copy);
    }

    SKSurface NewSheet(SKRectI view)
    {
        var size = new SKImageInfo(view.Right, view.Bottom);
        return rasters!.Card is { } card ? SKSurface.Create(card, budgeted: false, size.WithColorType(SKColorType.Rgba8888)) : SKSurface.Create(size);
    }

    void DropSheets()
    {
        sheets?.Scratch.Dispose();
        sheets?.Kept.Dispose();
        sheets = null;
        Array.Clear(keptContents);
    }
}
