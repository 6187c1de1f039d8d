namespace Mizube.Game;

/// <summary>The ads that fill the screen.</summary>
public enum tad
{
    /// <summary>A short one, behind the radio.</summary>
    interstitial,

    /// <summary>A video that pays only when it is watched to its end, behind the televisions.</summary>
    rewarded,
}
