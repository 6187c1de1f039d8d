namespace Mizube.Game;

/// <summary>Where the ads come from. Every callback arrives on the game's thread.</summary>
public interface ad_source
{
    void initialise(Action ready);

    /// <summary>Puts the banner up along the bottom of the screen.</summary>
    void load_banner(Action loaded);

    void show_banner(bool shown);

    /// <summary>Loads an ad for one showing, and tells whether that worked.</summary>
    void load(tad ad, Action<bool> finished);

    bool can_show(tad ad);

    /// <param name="ended">The ad was closed, or failed to appear.</param>
    /// <param name="earned">A video was watched to its end; it comes before <paramref name="ended"/>.</param>
    void show(tad ad, Action ended, Action? earned = null);
}
