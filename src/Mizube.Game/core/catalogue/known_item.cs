namespace Mizube.Game;

/// <summary>The catalogue indices that more than one screen knows by number.</summary>
public static class known_item
{
    /// <summary>The three treasure chests swim in the pond, so their rows are among the fish.</summary>
    public const int chest = 24, extra_chest = 52, ultra_chest = 80;

    public const int bullet = 5145;

    /// <summary>What a draw gives when it has no fish to choose from.</summary>
    public const int fallback_fish = 1;
}
