namespace Mizube.Game;

// Bringing older saves up to date, in the steps that my.verup_done counts.
public sealed partial class game_c
{
    const int retired_top = 7392, its_successor = 7312;

    static void verup()
    {
        run_step(my.verup_done == 0, lock_unbought_patterns);
        run_step(my.verup_done == 1, exchange_retired_top);

        // This one takes two counts, so most saves run it at two starts. It only adds what is missing.
        run_step(my.verup_done <= 3, return_lost_furniture);
        run_step(my.verup_done == 4, trim_experience_rewards);

        if (my.is_first_developer())
            grant_developer_extras();
    }

    static void run_step(bool due, Action step)
    {
        if (!due)
            return;
        my.verup_done++;
        step();
    }

    static void lock_unbought_patterns()
    {
        foreach (var i in my.items_where(i => my.item[i] is { have: 0, unlock: > 0 } && my.item_d[i] is { kind2: "服飾", unlock_need_gold: > 0 }))
        {
            my.item[i].unlock = 0;
            Log.Info(my.item_d[i].name + " > unlock=0");
        }
    }

    static void exchange_retired_top()
    {
        var (retired, successor) = (my.item[retired_top], my.item[its_successor]);
        if (retired.have > 0)
            (retired.have, retired.make_num, successor.have, successor.make_num) = (0, 0, 1, 1);
    }

    /// <summary>Every piece of furniture ever obtained is either held or placed.</summary>
    static void return_lost_furniture()
    {
        foreach (var i in my.items_where(i => my.item[i].get_num > 0 && my.item_d[i].kind == "家具"))
        {
            var lost = my.item[i].get_num - my.item[i].have - my.tento_kagu.Count(placed => placed.item == i);
            if (lost <= 0)
                continue;
            my.item[i].have += lost;
            mes_box_d.mes_keep_long($"消失していたITEM『{my.item_d[i].name}』を {lost}個入手", my.color_item_get);
        }
    }

    /// <summary>No offer or request gives more than a tenth of a level.</summary>
    static void trim_experience_rewards()
    {
        var most = my.need_exp(my.lv) * 0.1f;
        foreach (var offer in my.store)
            trim(ref offer.exp, "store");
        foreach (var request in my.quest)
            trim(ref request.exp, "quest");

        void trim(ref int exp, string list)
        {
            if (exp < most)
                return;
            Log.Info($"my.{list}[i].exp {exp} > 修正しました");
            exp = (int)most;
        }
    }

    static void grant_developer_extras()
    {
        if (my.lv <= 24)
            my.exp = 190000;
        if (my.fish_pool <= 0)
            my.fish_pool = 100;

        var lamp = my.item_num("ホタテ貝のライト");
        if (my.item[lamp].get_num != 0)
            return;
        state_box_d.item_get(lamp, 1);
        state_box_d.item_get(my.item_num("クマぐるみ"), 1);
    }
}
