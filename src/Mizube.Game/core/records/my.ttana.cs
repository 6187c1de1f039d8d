namespace Mizube.Game;

public static partial class my
{
    /// <summary>One sales shelf: the catalogue index on it (0 for none) and the units left.</summary>
    public sealed class ttana
    {
        public int set_item, set_a;
    }
}
