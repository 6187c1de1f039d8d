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
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src }, over = new(), clear = new() { BlendMode = SKBlendMode.Clear };
    readonly int[] lastContents = new int[Patches.Rows * Patches.Columns], keptContents = new int[Patches.Rows * Patches.Columns];
    readonly uint[] due = new uint[Patches.Rows];
    readonly StillLayer still = new();
    readonly List<SKRect> pieces = [];
    readonly List<SKRotationScaleMatrix> places = [];
    RasterCache? rasters;
    Survey? survey;
    Atlas? atlas;

    /// <summary>
    /// On the scratch, marks may spill over patches that are not due; only the due ones go into the kept frame, and into the still
    /// layer those that get a new one there. No mark may spill where the still layer already holds it, nor where the front layer
    /// will. The front layer is drawn on in place, within the patches that get a new one.
    /// </summary>
    (SKSurface Scratch, SKSurface Kept, SKSurface Still, SKSurface Front, SKRectI View)? sheets;

    /// <summary>
    /// Which marks a drawing of the due patches takes: all of them, those of new still layers, those of new front layers, or those
    /// between the two.
    /// </summary>
    enum Pass { All, Still, Front, Over }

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
            // A new screen: what was still on the old one will hardly be again.
            still.Forget();
            Array.Fill(due, uint.MaxValue);
            DrawDue(marks, target, patches, Pass.All);
            return;
        }

        var (scratch, kept, stillSheet, front, _) = sheets ??= (NewSheet(view), NewSheet(view), NewSheet(view), NewSheet(view), view);
        if (Renew(keptContents) > 0)
        {
            still.Plan(marks, survey, due);
            if (still.Renewed.ContainsAnyExcept(0u))
            {
                DrawDue(marks, scratch.Canvas, patches, Pass.Still);
                Copy(scratch, stillSheet.Canvas, patches, still.Renewed, copy);
            }
            if (still.FrontRenewed.ContainsAnyExcept(0u))
            {
                // Clearing takes nothing from the scratch; the call needs a picture all the same.
                Copy(scratch, front.Canvas, patches, still.FrontRenewed, clear);
                DrawDue(marks, front.Canvas, patches, Pass.Front);
            }
            DrawDue(marks, scratch.Canvas, patches, Pass.Over);
            Copy(scratch, kept.Canvas, patches, due, copy);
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
        over.Dispose();
        clear.Dispose();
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
            brush.OnCard = card is not null;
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

    void DrawDue(Span<Mark> marks, SKCanvas canvas, in Patches patches, Pass pass)
    {
        var (serving, renewed, whole, frontRenewed) = (still.Serving, still.Renewed, still.Whole, still.FrontRenewed);
        if (pass != Pass.Front && survey!.ShowsBackground(pass switch { Pass.Still => renewed, Pass.Over => whole, _ => due }, patches))
            canvas.Clear(Bars);
        Span<uint> layered = stackalloc uint[Patches.Rows];
        if (pass == Pass.Over)
        {
            for (var row = 0; row < layered.Length; row++)
                layered[row] = serving[row] | renewed[row];
            Copy(sheets!.Value.Still, canvas, patches, layered, copy);
        }

        var (saved, clip) = (canvas.Save(), SKRectI.Empty);
        Span<uint> room = stackalloc uint[2 * Patches.Rows];
        var sightings = survey!.Sightings;
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            ref var mark = ref marks[sightings[i].Mark];
            var range = sightings[i].Range;
            var needed = room[..range.Height];
            var barred = room.Slice(Patches.Rows, range.Height);
            var seen = survey.SeenIn(sightings[i]);
            var inside = pass == Pass.All ? default : still.BelowIn(sightings[i]);
            var above = pass == Pass.All ? default : still.AboveIn(sightings[i]);
            var hidden = survey.HiddenIn(sightings[i]);
            for (var row = 0; row < needed.Length; row++)
            {
                var at = range.Top + row;
                (needed[row], barred[row]) = pass switch
                {
                    Pass.Still => (inside[row] & renewed[at], seen[row] & (renewed[at] & ~inside[row] | whole[at])),
                    Pass.Front => (above[row] & frontRenewed[at], ~(above[row] & frontRenewed[at])),
                    Pass.Over => (seen[row] & due[at] & ~inside[row] & ~above[row], inside[row] | above[row] | hidden[row] & (serving[at] | renewed[at])),
                    _ => (seen[row] & due[at], 0u),
                };
            }

            // Where spilling would draw a mark twice, or over what hides it, it is drawn in rectangles that keep clear of there.
            if (barred.ContainsAnyExcept(0u))
            {
                for (var row = 0; row < needed.Length; row++)
                    foreach (var run in Runs(needed[row], barred[row]))
                    {
                        var (span, bottom) = (Span(run), row + 1);
                        for (; bottom < needed.Length && (barred[bottom] & span) == 0 && (needed[bottom] & span) != 0; bottom++)
                            (needed[bottom], barred[bottom]) = (needed[bottom] & ~span, barred[bottom] | span);
                        DrawWithin(SKRectI.Intersect(patches.Pixels(run, range.Top + row, range.Top + bottom), mark.Clip), mark);
                    }
                continue;
            }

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
        if (pass == Pass.Over)
        {
            for (var row = 0; row < layered.Length; row++)
                layered[row] = still.FrontServing[row] | frontRenewed[row];
            Copy(sheets!.Value.Front, canvas, patches, layered, over);
        }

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

    /// <summary>The columns from the first of a set to its last.</summary>
    static uint Span(uint columns) => uint.MaxValue >> BitOperations.LeadingZeroCount(columns) & uint.MaxValue << BitOperations.TrailingZeroCount(columns);

    /// <summary>The runs of a row's patches that no barred patch comes between.</summary>
    static IEnumerable<uint> Runs(uint patches, uint barred)
    {
        for (var rest = patches; rest != 0;)
        {
            var beyond = barred & uint.MaxValue << BitOperations.TrailingZeroCount(rest);
            var run = beyond == 0 ? rest : rest & (beyond & (0 - beyond)) - 1;
            rest &= ~run;
            yield return run;
        }
    }

    /// <summary>A set of patches in one call, as a run of sprites from another sheet.</summary>
    void Copy(SKSurface from, SKCanvas to, in Patches patches, ReadOnlySpan<uint> set, SKPaint paint)
    {
        pieces.Clear();
        places.Clear();
        for (var row = 0; row < Patches.Rows; row++)
            for (var rest = set[row]; rest != 0;)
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
        to.DrawAtlas(image, [.. pieces], [.. places], SKSamplingOptions.Default, paint);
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
        sheets?.Still.Dispose();
        sheets?.Front.Dispose();
        still.Forget();
        sheets = null;
        Array.Clear(keptContents);
    }
}
