using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>A coarse map of where a picture is empty and where nothing shows through it, with one bit for each cell.</summary>
internal sealed class Outline
{
    const int Cells = 64;
    const uint FirstInked = 0x01000000, FirstOpaque = 0xFF000000;

    readonly ulong[] inked = new ulong[Cells], seeThrough = new ulong[Cells];

    /// <param name="picture">With the alpha in the top byte of each pixel.</param>
    public Outline(SKPixmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());

        // A cell looks one pixel beyond itself, as far as smoothing blends.
        for (var row = 0; row < Cells; row++)
            for (var y = Math.Max(row * height / Cells - 1, 0); y < Math.Min((row + 1) * height / Cells + 2, height); y++)
                for (var column = 0; column < Cells; column++)
                {
                    var (left, right) = (Math.Max(column * width / Cells - 1, 0), Math.Min((column + 1) * width / Cells + 2, width));
                    var cell = pixels.Slice(y * width, width)[left..right];
                    inked[row] |= cell.ContainsAnyInRange(FirstInked, uint.MaxValue) ? 1UL << column : 0;
                    seeThrough[row] |= cell.ContainsAnyExceptInRange(FirstOpaque, uint.MaxValue) ? 1UL << column : 0;
                }
    }

    /// <summary>How the picture covers a rectangle, given in shares of its width and height.</summary>
    public Cover Of(float left, float top, float right, float bottom)
    {
        if (right < 0 || bottom < 0 || left > 1 || top > 1)
            return Cover.None;

        var (ink, holes) = (0UL, 0UL);
        for (int row = Cell(top), last = Cell(bottom); row <= last; row++)
            (ink, holes) = (ink | inked[row], holes | seeThrough[row]);
        var columns = ulong.MaxValue << Cell(left) & ulong.MaxValue >> (Cells - 1 - Cell(right));
        var isWithin = left >= 0 && top >= 0 && right <= 1 && bottom <= 1;
        return (ink & columns) == 0 ? Cover.None : isWithin && (holes & columns) == 0 ? Cover.Full : Cover.Part;
    }

    static int Cell(float share) => Math.Clamp((int)(share * Cells), 0, Cells - 1);
}
