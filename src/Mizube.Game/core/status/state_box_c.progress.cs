namespace Mizube.Game;

// Noticing a level-up or a rank-up.
public sealed partial class state_box_c
{
    /// <summary>Starts the level-up if one is due, and answers 1 if it did. The story hands control back to "fish" or "gather".</summary>
    public int lvup_check(string i_from_mode)
    {
        if (my.exp < my.need_exp(my.lv) || my.lv >= my.max_lv())
            return 0;
        story_box_d.lvup_on(next_level_up_talk(), i_from_mode);
        return 1;
    }

    /// <summary>Starts an item's rank-up if one is due, and answers 1 if it did.</summary>
    public int item_rank_check(int i_item, string i_from_mode)
    {
        var need = my.need_fish_rank(i_item);
        if (need < 0 || my.item[i_item].get_num < need)
            return 0;
        story_box_d.fish_rankup_on(i_item, i_from_mode);
        return 1;
    }

    /// <summary>The first talk that is still untold, once its level is reached. The very first belongs to level 1 alone.</summary>
    static List<string> next_level_up_talk()
    {
        var next = my.lv == 1 ? 0 : Math.Max(my.lvup_event_done, 1);
        if (next >= guide_talks.level_ups.Count || my.lv < guide_talks.level_ups[next].from_lv)
            return [];
        my.lvup_event_done = my.lv == 1 ? 1 : my.lvup_event_done + 1;
        return guide_talks.level_ups[next].lines();
    }
}
