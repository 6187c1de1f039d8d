namespace Mizube.Game;

public static partial class my
{
    /// <summary>A greeting emote.</summary>
    public sealed class tmotion
    {
        public string mes = "";

        /// <summary>The avatar's animation; empty for the plain wave.</summary>
        public string key = "";
        public string need_item = "";

        /// <summary>The popularity that the greeting carries.</summary>
        public int pop;
    }
}
