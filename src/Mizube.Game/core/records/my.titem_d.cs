namespace Mizube.Game;

public static partial class my
{
    /// <summary>One row of the catalogue. The texts of an index without a row are empty.</summary>
    public sealed class titem_d
    {
        public string kind = "", kind2 = "", kind3 = "";
        public string name = "";

        /// <summary>The picture's name under cg/item/.</summary>
        public string cg = "";

        /// <summary>A place name, "sky" for the temple jar, "trager" for the chests, or empty.</summary>
        public string map = "";

        /// <summary>The size; for a rod or a lure, the largest fish that it handles.</summary>
        public int cm;

        /// <summary>How many one making yields.</summary>
        public int make_num;
        public int need_star, need_q, need_fish_skill, need_cook_skill;

        /// <summary>Not 0 for an item outside the ordinary lists and draws.</summary>
        public int ex;
        public string need_item = "";
        public int unlock_need_lv, unlock_need_gold, make_sec;

        /// <summary>What using or eating the item does, and by how much.</summary>
        public string use_kind = "";
        public float use_a;
        public string target_item = "";
        public int max_make_num;
        public List<tsozai> sozai = [];
        public string about = "", about2 = "";

        /// <summary>The footprint of a piece of furniture, in cells.</summary>
        public int xw, yw;
    }
}
