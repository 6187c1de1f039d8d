namespace Mizube.Game;

/// <summary>The tabs of the make panel.</summary>
public enum ttab
{
    fish_book,
    dishes,
    crafts,
    sewing,
}
