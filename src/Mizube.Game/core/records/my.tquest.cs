namespace Mizube.Game;

public static partial class my
{
    /// <summary>One daily request.</summary>
    public sealed class tquest
    {
        public string name = "";

        /// <summary>The item asked for, and how many of it.</summary>
        public int need_item, a;

        /// <summary>The rewards.</summary>
        public int q, item, onaka, fp, gold, star, exp;
        public int done;

        /// <summary>The reward in words, the client, and what the client says.</summary>
        public string prize = "", irai_man = "", irai_self = "";
    }
}
