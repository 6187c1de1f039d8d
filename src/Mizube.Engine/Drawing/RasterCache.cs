using System.Diagnostics;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>Keeps each picture as pixels at the sizes it is shown in, and lets go of those that are no longer shown.</summary>
internal sealed class RasterCache : IDisposable
{
    const int LongestSide = 2048, FramesKept = 900;

    /// <summary>Sizes come in steps of √2, so that a growing or nearing sprite is not drawn anew each frame.</summary>
    const float StepsPerDoubling = 2;

    readonly Dictionary<Picture, List<Raster>> rasters = [];
    long frame;
    TimeSpan spent;

    /// <summary>The time that one frame may spend on new pictures. The rest appear in the following frames.</summary>
    public TimeSpan Budget { get; set; }

    public void NextFrame()
    {
        spent = TimeSpan.Zero;
        if (++frame % FramesKept == 0)
            Drop(raster => frame - raster.Used > FramesKept);
    }

    /// <summary>The picture with at least that many pixels to each of its units.</summary>
    public SKImage? Get(Picture picture, float density)
    {
        var box = picture.ViewBox;
        if (box.IsEmpty)
            return null;
        var largest = LongestSide / Math.Max(box.Width, box.Height);
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(density, largest / 128, largest)) * StepsPerDoubling - 0.01f);
        if (!rasters.TryGetValue(picture, out var sizes))
            rasters[picture] = sizes = [];

        Raster? best = null;
        foreach (var raster in sizes)
            if (best is null || Math.Abs(raster.Step - step - 0.4f) < Math.Abs(best.Step - step - 0.4f))
                best = raster;
        if (best?.Step - step is not (0 or 1) && spent < Budget)
        {
            var started = Stopwatch.GetTimestamp();
            var scale = Math.Min(MathF.Pow(2, step / StepsPerDoubling), largest);
            sizes.Add(best = new(step, picture.Rasterise((int)MathF.Ceiling(box.Width * scale), (int)MathF.Ceiling(box.Height * scale))));
            spent += Stopwatch.GetElapsedTime(started);
        }
        best?.Used = frame;
        return best?.Image;
    }

    public void Dispose() => Drop(_ => true);

    void Drop(Predicate<Raster> stale)
    {
        foreach (var sizes in rasters.Values)
        {
            sizes.FindAll(stale).ForEach(raster => raster.Image.Dispose());
            sizes.RemoveAll(stale);
        }
    }

    sealed record Raster(int Step, SKImage Image)
    {
        public long Used { get; set; }
    }
}
