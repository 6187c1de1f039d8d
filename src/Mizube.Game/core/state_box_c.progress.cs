namespace Mizube.Game;

// Popularity, and noticing a level-up or a rank-up.
public sealed partial class state_box_c
{
    const int remembered_senders = 9;

    /// <summary>Adds the popularity of a greeting, gift or comment. Beginners and those who sent one lately count for less.</summary>
    public void get_pop(int i, string s_name, int i_pass)
    {
        var points = i * 10;
        if (s_name != "")
        {
            var sender_lv = my.rank2.FindLast(row => row.name == s_name && row.pass == i_pass)?.lv ?? 0;
            Log.Info($"{s_name}はLv{sender_lv}");
            (points, var reason) = sender_lv switch
            {
                _ when sender_lv - my.lv > 10 => (points * 2, "相手とのLv差が10以上なので、x2 = "),
                <= 5 => (points / 10, "相手のLvが5以下なので、1/10 = "),
                <= 10 => (points / 5, "相手のLvが10以下なので、1/5 = "),
                _ => (points / 2, "Lvが下なので、1/2 = "),
            };
            Log.Info(reason + points);

            if (my.pop_log_in(s_name, i_pass) < 0)
            {
                remember_sender(my.player_key(s_name, i_pass));
            }
            else
            {
                points /= 10;
                Log.Info("リスト内にあるので、1/10 = " + points);
            }
        }
        Log.Info("点数" + points);
        my.pop += points;
    }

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

    static void remember_sender(string key)
    {
        my.pop_log.Insert(0, key);
        if (my.pop_log.Count > remembered_senders)
            my.pop_log.RemoveAt(my.pop_log.Count - 1);
    }
}
