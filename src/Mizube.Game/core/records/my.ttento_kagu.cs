namespace Mizube.Game;

public static partial class my
{
    /// <summary>One piece of furniture placed in the player's own tent.</summary>
    public sealed class ttento_kagu
    {
        public int item, x, y, height;
    }
}
