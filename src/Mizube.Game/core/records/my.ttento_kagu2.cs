namespace Mizube.Game;

public static partial class my
{
    /// <summary>One piece of furniture in the tent on screen.</summary>
    public sealed class ttento_kagu2
    {
        public int item, x, y, height;
    }
}
