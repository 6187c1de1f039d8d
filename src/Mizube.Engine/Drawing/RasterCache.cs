using System.Diagnostics;
using SkiaSharp;

namespace Mizube.Engine;

/// <summary>
/// Keeps each picture as pixels at the sizes it is shown in, and lets go of those that are no longer shown. New ones are drawn on
/// other threads.
/// </summary>
/// <param name="patience">How long one frame may wait for new pictures. The rest appear in the following frames.</param>
internal sealed class RasterCache(TimeSpan patience) : IDisposable
{
    const int LongestSide = 2048, FramesKept = 300;

    /// <summary>Backdrops make up most of the memory, and come back only behind a fade.</summary>
    const int LargePixels = 400 * 400, FramesKeptLarge = 20, FramesPerSweep = 10;

    /// <summary>Sizes come in steps of √2, so that a growing or nearing sprite is not drawn anew each frame.</summary>
    const float StepsPerDoubling = 2;

    readonly Dictionary<Picture, List<Entry>> entries = [];
    long frame;
    TimeSpan spent;
    bool backdropBegun;

    /// <summary>The graphics card to which finished pictures are handed, if there is one.</summary>
    public GRContext? Card { get; set; }

    bool AlwaysWaits => patience == TimeSpan.MaxValue;

    public void NextFrame()
    {
        spent = TimeSpan.Zero;
        frame++;

        // A new backdrop comes with a new place or screen, and the last one's must not wait for the sweep: two places at once
        // make the peak of the game's memory.
        if (backdropBegun)
            Drop(entry => entry.IsLarge && entry.Used < frame - 1);
        else if (frame % FramesPerSweep == 0)
            Drop(entry => frame - entry.Used > (entry.IsLarge ? FramesKeptLarge : FramesKept));
        backdropBegun = false;
    }

    /// <summary>The picture as sharp as the mark needs it or, until that is ready, in the nearest size that is.</summary>
    /// <param name="isInSight">A hidden picture is made ready too, but never waited for.</param>
    public Raster? Get(in Mark mark, bool isInSight)
    {
        var (picture, box) = (mark.Picture!, mark.Picture!.ViewBox);
        var largest = LongestSide / Math.Max(box.Width, box.Height);
        var step = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(mark.Density, largest / 128, largest)) * StepsPerDoubling - 0.01f);
        if (!entries.TryGetValue(picture, out var sizes))
            entries[picture] = sizes = [];

        // One size up will do, or a breathing sprite would flicker between two; but a screenshot must not depend on what came before it.
        Entry? wanted = null, shown = null;
        foreach (var entry in sizes)
        {
            if (entry.Step == step || (entry.Step == step + 1 && wanted is null && !AlwaysWaits))
                wanted = entry;
            if (entry.Raster is not null && (shown is null || Math.Abs(entry.Step - step - 0.4f) < Math.Abs(shown.Step - step - 0.4f)))
                shown = entry;
        }
        if (wanted is null)
        {
            sizes.Add(wanted = Begin(picture, step, Math.Min(MathF.Pow(2, step / StepsPerDoubling), largest)));
            backdropBegun |= wanted.IsLarge;
        }
        wanted.Used = frame;
        if (wanted.Raster is null && Collect(wanted, mark, waits: isInSight && (shown is null || AlwaysWaits)))
            shown = wanted;
        shown?.Used = frame;
        return shown?.Raster;
    }

    public void Dispose() => Drop(_ => true);

    static Entry Begin(Picture picture, int step, float scale)
    {
        var (width, height) = ((int)MathF.Ceiling(picture.ViewBox.Width * scale), (int)MathF.Ceiling(picture.ViewBox.Height * scale));
        return new(step, width * height > LargePixels, Task.Run(() => picture.Rasterise(width, height)));
    }

    bool Collect(Entry entry, in Mark mark, bool waits)
    {
        if (spent >= patience)
            return false;
        var started = Stopwatch.GetTimestamp();
        if (entry.Work.Wait(!waits ? TimeSpan.Zero : AlwaysWaits ? Timeout.InfiniteTimeSpan : patience - spent))
        {
            entry.Raster = entry.Work.Result;
            mark.Picture!.LogFault();
            var recedes = mark.Kind == MarkKind.Tiles;
            if (Card is not null && entry.Raster.Image.ToTextureImage(Card, mipmapped: recedes, budgeted: false) is { } texture)
            {
                entry.Raster.Image.Dispose();
                entry.Raster = entry.Raster with { Image = texture };
            }
        }
        spent += Stopwatch.GetElapsedTime(started);
        return entry.Raster is not null;
    }

    void Drop(Func<Entry, bool> unneeded)
    {
        var dropped = false;
        foreach (var sizes in entries.Values)
            for (var i = sizes.Count - 1; i >= 0; i--)
                if (unneeded(sizes[i]))
                {
                    sizes[i].Dispose();
                    sizes.RemoveAt(i);
                    dropped = true;
                }

        // Skia would hoard the textures, in the hope of using them for something else.
        if (dropped)
            Card?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    sealed record Entry(int Step, bool IsLarge, Task<Raster> Work) : IDisposable
    {
        public Raster? Raster { get; set; }

        public long Used { get; set; }

        public void Dispose()
        {
            if (Raster is not null)
                Raster.Image.Dispose();
            else
                Work.ContinueWith(static work => work.Result.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }
}
