namespace Mizube.Game;

public static partial class my
{
    /// <summary>One comment left in the tent on screen.</summary>
    public sealed class ttento_mes
    {
        public string mes = "", name = "";
        public int pass;
        public string date = "";
    }
}
