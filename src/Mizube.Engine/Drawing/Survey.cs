using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>Looks at a frame from the front, and finds in which patches each mark can be seen and what each patch shows.</summary>
internal sealed class Survey(RasterCache rasters, bool looksAhead)
{
    /// <summary>Under so many patches, a mark is taken for a see-through rectangle; a closer look would cost more than it saves.</summary>
    const int FewPatches = 37;

    /// <summary>How many pixels around a patch smoothing can bring into it.</summary>
    const float Blur = 2;

    const float Rough = 0.25f;

    readonly uint[] hidden = new uint[Patches.Rows];
    readonly List<uint> rows = [], covered = [];
    readonly List<Sighting> sightings = [];

    /// <summary>
    /// What a closer look found in the marks of the last frame, by their hash: for each row of a mark's range, the patches that it
    /// leaves empty and those that it hides. Most marks stay as they were, and the look is the dearest part of a survey.
    /// </summary>
    Dictionary<int, uint[]> looks = [], lastLooks = [];

    SKRectI lookedAt;

    /// <summary>A mark by its place in the frame and its hash, the range of patches under it, and where its set of them begins.</summary>
    public readonly record struct Sighting(int Mark, int Hash, SKRectI Range, int FirstRow);

    /// <summary>The marks that can be seen, from front to back.</summary>
    public ReadOnlySpan<Sighting> Sightings => CollectionsMarshal.AsSpan(sightings);

    /// <summary>For each patch, a hash of the marks that are seen in it.</summary>
    public int[] Contents { get; } = new int[Patches.Rows * Patches.Columns];

    /// <summary>Whether every picture in sight was ready.</summary>
    public bool IsWhole { get; private set; }

    public ReadOnlySpan<uint> SeenIn(in Sighting sighting) => CollectionsMarshal.AsSpan(rows).Slice(sighting.FirstRow, sighting.Range.Height);

    /// <summary>The patches of a sighting's range that marks in front of it hide, row by row.</summary>
    public ReadOnlySpan<uint> HiddenIn(in Sighting sighting) => CollectionsMarshal.AsSpan(covered).Slice(sighting.FirstRow, sighting.Range.Height);

    /// <summary>Whether any patch of a set is not hidden by some mark.</summary>
    public bool ShowsBackground(uint[] set, in Patches patches)
    {
        var (all, open) = (patches.Under(patches.View), 0u);
        for (var row = 0; row < all.Bottom; row++)
            open |= set[row] & ~hidden[row];
        return (open & Patches.Bits(all)) != 0;
    }

    public void Take(Span<Mark> marks, in Patches patches)
    {
        (looks, lastLooks) = (lastLooks, looks);
        looks.Clear();
        if (patches.View != lookedAt)
            (lastLooks, lookedAt) = ([], patches.View);
        Array.Clear(hidden);
        Array.Fill(Contents, Patches.NoMarks);
        rows.Clear();
        covered.Clear();
        sightings.Clear();
        IsWhole = true;
        for (var i = marks.Length - 1; i >= 0; i--)
        {
            ref var mark = ref marks[i];
            if (mark.Bounds() is not { Width: > 0, Height: > 0 } bounds)
            {
                // Rough ground lies ready beyond the screen, or a camera that moves would find holes.
                if (looksAhead && mark.Kind == MarkKind.Surface)
                    rasters.Get(mark with { Density = mark.Density * Rough }, isInSight: false);
                continue;
            }
            var range = patches.Under(bounds);
            var isInSight = !IsHidden(range);
            if (mark.Picture is not null && (isInSight || looksAhead) && (mark.Raster = rasters.Get(mark, isInSight)) is null)
                IsWhole &= !isInSight;
            else if (isInSight)
                Sight(i, mark, range, patches);
        }
    }

    bool IsHidden(SKRectI range)
    {
        var open = 0u;
        for (var row = range.Top; row < range.Bottom; row++)
            open |= ~hidden[row];
        return (open & Patches.Bits(range)) == 0;
    }

    void Sight(int index, in Mark mark, SKRectI range, in Patches patches)
    {
        var hash = mark.GetHashCode();
        sightings.Add(new(index, hash, range, rows.Count));
        var toOwnSpace = SKMatrix.Identity;
        var looksClosely = mark.HasShape && range.Width * range.Height >= FewPatches && mark.Space.TryInvert(out toOwnSpace);
        var look = looksClosely ? Look(mark, hash, range, patches, toOwnSpace) : null;
        for (var row = range.Top; row < range.Bottom; row++)
        {
            covered.Add(Patches.Bits(range) & hidden[row]);
            var seen = Patches.Bits(range) & ~hidden[row];
            if (look is not null)
            {
                seen &= ~look[2 * (row - range.Top)];
                hidden[row] |= seen & look[2 * (row - range.Top) + 1];
            }
            for (var rest = seen; rest != 0; rest &= rest - 1)
            {
                ref var content = ref Contents[row * Patches.Columns + BitOperations.TrailingZeroCount(rest)];
                content = Patches.WithMark(content, hash);
            }
            rows.Add(seen);
        }
    }

    /// <summary>Which patches of its range a mark leaves empty and which it hides, row by row.</summary>
    uint[] Look(in Mark mark, int hash, SKRectI range, in Patches patches, in SKMatrix toOwnSpace)
    {
        if (!lastLooks.TryGetValue(hash, out var look))
        {
            look = new uint[2 * range.Height];
            for (var row = range.Top; row < range.Bottom; row++)
                for (var column = range.Left; column < range.Right; column++)
                {
                    var patch = patches.Pixels(column, row, column + 1, row + 1);
                    var cover = Surroundings(patch, patches.View, toOwnSpace) is { } part ? mark.CoverOf(part) : Cover.Part;
                    if (cover == Cover.None)
                        look[2 * (row - range.Top)] |= 1u << column;
                    else if (cover == Cover.Full && mark.Clip.Contains(patch))
                        look[2 * (row - range.Top) + 1] |= 1u << column;
                }
        }
        return looks[hash] = look;
    }

    /// <summary>The rectangle around a patch in a mark's own space; none where the patch reaches above the mark's horizon.</summary>
    static SKRect? Surroundings(SKRectI patch, SKRectI view, in SKMatrix m)
    {
        var (left, right) = (Math.Max(patch.Left - Blur, view.Left), Math.Min(patch.Right + Blur, view.Right));
        var (top, bottom) = (Math.Max(patch.Top - Blur, view.Top), Math.Min(patch.Bottom + Blur, view.Bottom));
        var (x, y) = (new Vector4(left, right, left, right), new Vector4(top, top, bottom, bottom));
        var w = x * m.Persp0 + y * m.Persp1 + new Vector4(m.Persp2);
        var (u, v) = ((x * m.ScaleX + y * m.SkewX + new Vector4(m.TransX)) / w, (x * m.SkewY + y * m.ScaleY + new Vector4(m.TransY)) / w);
        return Least(w) > 0 ? new(Least(u), Least(v), -Least(-u), -Least(-v)) : null;

        static float Least(Vector4 four) => float.MinNative(float.MinNative(four.X, four.Y), float.MinNative(four.Z, four.W));
    }
}
