namespace Mizube.Harness;

/// <summary>The game's own ads, but failing where it is told to.</summary>
public sealed class FaultyAds(ad_source ads) : ad_source
{
    public bool Loads { get; set; } = true;

    public bool CanShow { get; set; } = true;

    /// <summary>When false, an ad that was said to be ready ends before it has appeared.</summary>
    public bool Appears { get; set; } = true;

    public void initialise(Action ready) => ads.initialise(ready);

    public void load_banner(Action loaded) => ads.load_banner(loaded);

    public void show_banner(bool shown) => ads.show_banner(shown);

    public void load(tad ad, Action<bool> finished)
    {
        if (Loads)
            ads.load(ad, finished);
        else
            finished(false);
    }

    public bool can_show(tad ad) => CanShow && ads.can_show(ad);

    public void show(tad ad, Action ended, Action? earned = null)
    {
        if (Appears)
            ads.show(ad, ended, earned);
        else
            ended();
    }
}
