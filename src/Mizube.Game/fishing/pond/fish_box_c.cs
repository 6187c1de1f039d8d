using static Mizube.Game.known_item;

namespace Mizube.Game;

/// <summary>The pond: it keeps the water stocked, and takes one fish from the cast to the player's bucket. This file is the stocking.</summary>
public sealed partial class fish_box_c : Component
{
    const int seconds_per_fish = 10, longest_wait = 100, most_per_refill = 5;
    const int crowded = 6, thinned = 4, thinning_picks = 9;
    const int chest_odds = 50, better_chest_odds = 5;

    /// <summary>Which of the slots are taken.</summary>
    readonly bool[] fish_waku = new bool[fish_point.Length];

    /// <summary>The label of each slot's latest fish.</summary>
    readonly fish_label?[] labels = new fish_label?[fish_point.Length];

    /// <summary>Every fish on the water, those that are still leaving included.</summary>
    public IEnumerable<fish_click_c> pond => fish_list_box_d.Children.Select(fish => fish.Get<fish_click_c>()).OfType<fish_click_c>();

    public static bool is_chest(int i_item) => i_item is chest or extra_chest or ultra_chest;

    public void fish_box_init()
    {
        uki_off();
        uki_d.show_lure();
    }

    /// <summary>Adds fish for the real time that has passed, and sees to it that there is something to catch.</summary>
    public void fish_add_chance()
    {
        var seconds = my.time_keika_sec(my.fish_add_date_time);
        Log.Info($"前回の魚追加から {seconds}秒経過");
        seconds = Math.Min(seconds, longest_wait);
        var count = (int)(seconds / seconds_per_fish);

        if (pond.Count(fish => fish.enabled_on) <= 1 && count <= 2)
        {
            Log.Info("釣れる魚が1匹以下なので、3匹追加");
            count = 3;
        }
        else if (count == 1 && Dice.OneIn(3))
            count = 2;
        if (count < 1)
            return;
        count = Math.Min(Dice.OneIn(6) ? count + 1 : count, most_per_refill);

        Log.Info($"{seconds}秒経過していたので、{count}匹追加");
        fish_map_on(count);
        my.fish_add_date_time = Clock.Now;
    }

    /// <summary>Makes room in a crowded pond, adds that many fish of the place, and perhaps a chest.</summary>
    public void fish_map_on(int count)
    {
        thin_out(count);
        var candidates = my.items_where(swims_here);
        for (var i = 0; i < count && candidates.Count > 0; i++)
            fish_on(Dice.Pick(candidates));
        roll_chest();
    }

    /// <summary>Puts one fish into the lowest free slot.</summary>
    public void fish_on(int i_item)
    {
        var slot = Array.IndexOf(fish_waku, false);
        if (slot < 0)
        {
            Log.Info("枠がないので");
            return;
        }
        fish_waku[slot] = true;
        var fish = pull_up.body($"fish,{slot}", i_item);
        fish.LocalPosition = fish_point[slot] + new Vector3(Dice.Range(-0.75f, 0.75f), 0, Dice.Range(-0.1f, 0.75f));
        var label = labels[slot] = new fish_label(label_slots[slot], touch_box);
        fish_list_box_d.Add(fish).Attach(new fish_click_c(fish, i_item, slot, label));
    }

    public void fish_clear()
    {
        foreach (var fish in pond)
            fish.fish_out();
        fish_list_box_d.DestroyChildren();
        Array.Clear(fish_waku);
    }

    protected override void OnFrame()
    {
        if (my.game_mode == tgame_mode.fish1_point_select)
            fish_label.space_out(labels, menu_box_d.covered);
        await_bite();
    }

    // A fish a little above the player's level already shows itself, as something to look forward to.
    static bool swims_here(int i_item) =>
        my.item_d[i_item] is { kind: "魚", ex: 0 } row && row.map == my.map
        && my.lv * 1.2f >= my.fish_need_lv(i_item) && my.lv >= row.unlock_need_lv
        && my.need_known(row.need_item);

    void thin_out(int arriving)
    {
        var present = pond.ToList();
        if (present.Count < crowded)
            return;
        for (int pick = 0, surplus = arriving + present.Count - thinned; pick < thinning_picks && surplus > 0; pick++)
        {
            var fish = Dice.Pick(present);
            if (fish.fish_out_on)
                continue;
            Log.Info($"fish_map_on > 多すぎるので > i_obj = {fish.Node.Name}");
            fish_waku[fish.fish_waku] = false;
            fish.swim_away();
            surplus--;
        }
    }

    void roll_chest()
    {
        var lucky = Dice.OneIn(chest_odds) || my.is_tester();
        var holds_one = my.item[chest].have + my.item[extra_chest].have + my.item[ultra_chest].have > 0;
        if (!lucky || holds_one || my.lv < 2 || my.trager_done_day == Clock.Now.Day)
            return;
        if (pond.Count(fish => is_chest(fish.fish_num)) is > 0 and var afloat)
        {
            Log.Info($"宝箱は既に {afloat}個ある");
            return;
        }

        var (i_item, news) =
            !my.held("太古のカギ") || !Dice.OneIn(better_chest_odds) ? (chest, "宝箱 出現")
            : !my.held("セドナのカギ") || !Dice.OneIn(better_chest_odds) ? (extra_chest, "宝箱Extra 出現")
            : (ultra_chest, "宝箱ULTRA 出現");
        my.item_d[i_item].cm = Dice.Range(10, Math.Clamp(my.fish_cm(), 11, 50));
        fish_on(i_item);
        Log.Info(news);
    }
}
