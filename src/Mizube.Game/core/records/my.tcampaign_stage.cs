namespace Mizube.Game;

public static partial class my
{
    /// <summary>One stage of a campaign.</summary>
    public sealed class tcampaign_stage
    {
        /// <summary>The rewards.</summary>
        public string item = "";
        public int gold, star;

        /// <summary>The catches needed, and those counted so far.</summary>
        public int need_fish_num, fish_a;
        public int get_done;
    }
}
