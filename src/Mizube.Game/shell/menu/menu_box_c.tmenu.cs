namespace Mizube.Game;

public sealed partial class menu_box_c
{
    /// <summary>One entry of a group.</summary>
    /// <param name="name">The words on the button, and the key of its action.</param>
    /// <param name="icon">A picture under cg/.</param>
    public sealed record tmenu(string name, string icon)
    {
        /// <summary>The second line, in rich text.</summary>
        public string name2 = "";

        /// <summary>At 0 the button is greyed and ignores taps.</summary>
        public int enabled = 1;

        public int need_lv;

        /// <summary>The item that must be held and the place that the player must be at for the entry to get a button.</summary>
        public string? need_item, need_map;

        /// <summary>From 1 on, the button wears a badge.</summary>
        public int check_light;

        public bool is_shown() => (need_item is null || my.held(need_item)) && (need_map is null || need_map == my.map);
    }
}
