namespace Mizube.Game;

public static partial class my
{
    /// <summary>One offer of the daily market cart.</summary>
    public sealed class tstore
    {
        public string name = "";

        /// <summary>What the buyer gets.</summary>
        public int item, a, onaka, fp, star, exp;
        public int done;
        public int need_gold, need_q;
        public string about = "";
    }
}
