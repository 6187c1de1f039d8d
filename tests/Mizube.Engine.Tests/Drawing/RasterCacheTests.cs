/*
 * Checks which rasters the cache lets go as the places on show change. A test acts out frames by
 * calling NextFrame and then Show for each picture in sight, so the order of those calls decides
 * what the last frame showed. A raster whose image has a zero handle has been disposed.
 */
using SkiaSharp;

namespace Mizube.Engine.Tests;

public sealed class RasterCacheTests
{
    /// <summary>Pixels to each unit at which a place's sky is large enough to count as a backdrop.</summary>
    const float Sharp = 4;

    [Fact]
    public void A_new_backdrop_lets_go_at_once_of_those_that_the_last_frame_did_not_show()
    {
        using var cache = new RasterCache(TimeSpan.MaxValue);
        cache.NextFrame();
        var (pond, marsh, icon) = (Show(cache, "stage/pond/sky"), Show(cache, "stage/marsh/sky"), Show(cache, "cg/app_icon", 1));

        // Pond and the icon are both out of sight in this frame, but only pond is drawn sharply
        // enough to be a backdrop, so the arrival of sea costs pond alone.
        cache.NextFrame();
        Show(cache, "stage/marsh/sky");
        var sea = Show(cache, "stage/sea/sky");
        cache.NextFrame();

        Assert.Equal(IntPtr.Zero, pond.Image.Handle);
        Assert.All([marsh, sea, icon], kept => Assert.NotEqual(IntPtr.Zero, kept.Image.Handle));
    }

    [Fact]
    public void Without_a_new_one_a_backdrop_that_is_out_of_sight_for_a_moment_is_kept()
    {
        using var cache = new RasterCache(TimeSpan.MaxValue);
        cache.NextFrame();
        var pond = Show(cache, "stage/pond/sky");
        for (var frame = 0; frame < 10; frame++)
        {
            cache.NextFrame();
            Show(cache, "cg/app_icon", 1);
        }

        Assert.NotEqual(IntPtr.Zero, pond.Image.Handle);
        // The very same raster comes back, so nothing was drawn again after ten frames without it.
        Assert.Same(pond, Show(cache, "stage/pond/sky"));
    }

    static Raster Show(RasterCache cache, string path, float density = Sharp)
    {
        var picture = Picture.Load(path);
        return cache.Get(new Mark(MarkKind.Picture, picture.ViewBox, SKColors.White) { Picture = picture, Density = density }, isInSight: true)!;
    }
}
