namespace Mizube.Game;

// From the end of the battle back to choosing the next fish.
public sealed partial class fish_box_c
{
    const string from_mode = "fish";

    /// <summary>The first lure whose chains give experience.</summary>
    public const int first_exp_lure = 3102;

    /// <summary>One catch in so many is of rarity 1, 2, 3 and 4.</summary>
    static readonly int[] rare_odds = [100, 1_000, 10_000, 100_000];

    /// <summary>By place: the larger fish of the later ones are held up smaller, to stay on the screen.</summary>
    static readonly float[] held_up_scale = [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.6f];

    /// <summary>The kits in the order of their grades, which start at 1.</summary>
    static readonly string[] lure_kits = my.series("ルアーメンテキット", 20, last_numeral: 9);

    pull_up? haul;
    int target_fish_num, get_fish_num, rare_fish;

    /// <summary>The hooked fish has no hit points left.</summary>
    public void fish_up()
    {
        if (target_fish is not { } fish)
            return;
        Log.Info("FISH UP!");
        water_effect_box.burst();
        man_box_d.man_fish_up(my.name, my.pass);
        my.game_mode = tgame_mode.fish6_pull_up;
        fish_battle_box_d.fish_battle_end();
        audio_d.loop_stop();
        mes_box_d.mes_box_visible();
        menu_box_d.menu_close();

        target_fish_num = fish.fish_num;
        if (is_chest(target_fish_num))
            my.trager_done_day = Clock.Now.Day;
        (get_fish_num, rare_fish) = roll_catch(target_fish_num);
        state_box_d.fish_pool_up("", -get_fish_num);
        hold_up(fish.Node);
    }

    /// <summary>The catch comes down to the player.</summary>
    public void fishup2()
    {
        Log.Info("fishup2");
        audio_d.play_oldSE($"water0{Dice.Range(1, 4)}");
        haul?.drop(() =>
        {
            if (target_fish is not null)
                fish_waku[target_fish.fish_waku] = false;
            if (rare_fish >= 1)
                state_box_d.item_rare(target_fish_num, rare_fish);
            Log.Info("end");
            fish_end();
        });
    }

    public void fish_end()
    {
        my.game_mode = tgame_mode.fish7_get;
        state_box_d.get_exp(my.exp_from_fish(target_fish_num) + chain_exp(get_fish_num));
        my.fish_play_num++;
        campaign_box_d.fish_add(get_fish_num);
        if (state_box_d.lvup_check(from_mode) == 0)
            fish_end_after_lvup();
    }

    public void fish_end_after_lvup()
    {
        if (is_chest(target_fish_num) || state_box_d.item_rank_check(target_fish_num, from_mode) == 0)
            fish_end_after_fish_rankup();
    }

    public void fish_end_after_fish_rankup()
    {
        menu_box_d.menu_action("×");
        my.save_mode2();
        if (my.onaka <= 0 && hunger_rescue.take() is { } story)
            story_box_d.story_on(story);
    }

    /// <summary>How many come up on the one hook, and how rare they are. A rare fish and a first of its kind come alone.</summary>
    public static (int count, int rarity) roll_catch(int i_item)
    {
        var (count, rarity) = (my.fish_get_num(i_item), 0);
        if (is_chest(i_item))
            count = Math.Min(count, i_item == known_item.chest ? 2 : 1);
        else
            foreach (var (i, odds) in rare_odds.Index())
                rarity = Dice.OneIn(odds) ? i + 1 : rarity;
        return (rarity >= 1 || my.item[i_item].get_num == 0 ? 1 : count, rarity);
    }

    /// <summary>What the lure and its kits add to the experience of a catch of several fish.</summary>
    public static int chain_exp(int count)
    {
        if (count < 2)
            return 0;
        var from_lure = my.esa >= first_exp_lure ? (int)my.item_d[my.esa].use_a : 0;
        var grades = my.held(lure_kits[0]) ? lure_kits.Select((kit, i) => my.held(kit) ? i + 1 : 0).Sum() : 0;
        return from_lure + grades * count;
    }

    void hold_up(Node hooked)
    {
        List<Node> catches = [hooked];
        while (catches.Count < get_fish_num)
        {
            var follower = Node.Add(pull_up.body("fish_add", target_fish_num));
            follower.Position = hooked.Position + Vector3.UnitX * Dice.Range(-1f, 1f);
            pull_up.picture_of(follower).Layer = layers.under_water;
            catches.Add(follower);
        }
        var scale = hooked.Scale * held_up_scale[my.map_num(my.map) - 1];
        foreach (var fish in catches)
        {
            audio_d.play_oldSE($"fish_on{Dice.Range(1, 4)}");
            fish.Scale = scale;
        }

        var landing = man_box_d.man_pos(my.name, my.pass) + new Vector3(0, 0.5f, -1);
        var up = new Vector3(0, my.sc_to_world(pull_up.top, 1).Y, landing.Z);
        var badge = is_chest(target_fish_num) ? tbadge.chest
            : rare_fish >= 1 ? tbadge.rare
            : my.item[target_fish_num].get_num == 0 ? tbadge.first
            : null;
        var flight = haul = new pull_up(target_fish_num);
        flight.rise(catches, up, landing, badge, at_launch: () => water_effect_box.splash(water_effect_c.heavy), at_top: () =>
        {
            if (badge is null)
                fishup2();
            else
                flight.show_off("after_fishup", rare_fish);
            Log.Info($"fishup_obj count = {catches.Count}");
        });
    }
}
