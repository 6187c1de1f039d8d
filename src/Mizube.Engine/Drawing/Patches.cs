using SkiaSharp;

namespace Mizube.Engine;

/// <summary>The view cut into square patches. A set of them is one number for each row, with a bit for each column.</summary>
internal readonly struct Patches(SKRectI view)
{
    public const int Columns = 32, Rows = 57;

    /// <summary>From this many patches on, a mark is drawn only in the bands that need it.</summary>
    public const int WorthCutting = 48;

    /// <summary>So many patches may be drawn needlessly, where that saves a call.</summary>
    const int Spare = 10;

    readonly int side = Math.Max((view.Width + Columns - 1) / Columns, (view.Height + Rows - 1) / Rows);

    public SKRectI View => view;

    /// <summary>The hash of a patch without marks; each mark seen in it is then folded in by <see cref="WithMark"/>, in order.</summary>
    public const int NoMarks = 1;

    /// <summary>The columns of a range of patches.</summary>
    public static uint Bits(SKRectI range) => uint.MaxValue << range.Left & uint.MaxValue >> (Columns - range.Right);

    /// <summary>The range of the patches that a rectangle of pixels within the view touches.</summary>
    public SKRectI Under(SKRect pixels) =>
        new((int)(pixels.Left - view.Left) / side, (int)(pixels.Top - view.Top) / side,
            (int)MathF.Ceiling((pixels.Right - view.Left) / side), (int)MathF.Ceiling((pixels.Bottom - view.Top) / side));

    public SKRectI Pixels(int left, int top, int right, int bottom) =>
        new(view.Left + left * side, view.Top + top * side,
            Math.Min(view.Left + right * side, view.Right), Math.Min(view.Top + bottom * side, view.Bottom));

    /// <summary>The same from the first to the last of some columns.</summary>
    public SKRectI Pixels(uint columns, int top, int bottom) =>
        Pixels(BitOperations.TrailingZeroCount(columns), top, Columns - BitOperations.LeadingZeroCount(columns), bottom);

    public static int WithMark(int marks, int hash) => marks * -1521134295 + hash;

    /// <summary>Takes from a set the next rectangle of pixels; together they hold the set and a little more, and none overlap.</summary>
    public bool TakeBand(ReadOnlySpan<uint> set, int firstRow, ref int taken, out SKRectI band)
    {
        while (taken < set.Length && set[taken] == 0)
            taken++;
        var (top, columns, needed) = (taken, 0u, 0);
        for (; taken < set.Length && set[taken] != 0; taken++)
        {
            needed += Width(set[taken]);
            if (Width(columns | set[taken]) * (taken - top + 1) > needed + Spare)
                break;
            columns |= set[taken];
        }
        band = Pixels(columns, firstRow + top, firstRow + taken);
        return columns != 0;

        static int Width(uint row) => Columns - BitOperations.LeadingZeroCount(row) - BitOperations.TrailingZeroCount(row);
    }
}
