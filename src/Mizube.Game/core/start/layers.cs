namespace Mizube.Game;

/// <summary>The world's drawing layers, from back to front.</summary>
public static class layers
{
    public const int sky = -50, bed = -40, under_water = -30, water = -20, ground = -10;

    /// <summary>Everything that stands, ordered among itself by <c>sprite_sort_c</c>. The default.</summary>
    public const int standing = 0;

    public const int air = 10;
}
