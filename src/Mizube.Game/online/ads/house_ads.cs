/*
 * Loading here only notes the ad's kind in a set and answers true before the call returns. Showing
 * hands the callbacks to a full-screen television or radio programme.
 */
namespace Mizube.Game;

/// <summary>The game's own ads, all of them starring the guide. They contact nobody.</summary>
public sealed class house_ads(Widget root) : ad_source
{
    readonly Widget banner = tip_banner_c.build(root);
    readonly HashSet<tad> loaded_ads = [];

    public void initialise(Action ready) => Tween.After(0, ready);

    public void load_banner(Action loaded)
    {
        show_banner(true);
        loaded();
    }

    public void show_banner(bool shown) => banner.Active = shown;

    public void load(tad ad, Action<bool> finished)
    {
        loaded_ads.Add(ad);
        finished(true);
    }

    public bool can_show(tad ad) => loaded_ads.Contains(ad);

    public void show(tad ad, Action ended, Action? earned = null)
    {
        // Taken out as it is shown, so can_show is false until the next load.
        loaded_ads.Remove(ad);
        var screen = root.shade("ad", alpha: 1);
        screen.Attach<ad_show_c>(ad == tad.rewarded ? new tv_show_c(screen, ended, earned) : new radio_show_c(screen, ended));
    }
}
