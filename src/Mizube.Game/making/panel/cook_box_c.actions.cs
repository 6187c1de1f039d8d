/*
 * Carries out what the player does with the item chosen in my.sel_cook_item. The public actions
 * clear the log, test their conditions and either give a reason or go on to change stock, gold and
 * counters, then save and redraw. make_on sends crafts, clothing and furniture to their own scenes
 * and all else to make_dish. An Ex dish goes a longer way: make_dish passes it to power_up_effect,
 * which calls use_on to eat it at once.
 */
namespace Mizube.Game;

// Learning, making, eating and stocking the chosen item.
public sealed partial class cook_box_c
{
    /// <summary>The first gives the experience, the next nine each double it, and the last two each add a half.</summary>
    static readonly string[] chef_books = my.series("料理人の心得", 12);

    /// <summary>Where the camera stands, from the player, while an Ex dish is eaten.</summary>
    static readonly Vector3 power_up_view = new(0, 8, -5);

    public void unlock_on()
    {
        mes_box_d.mes_clear();
        if (need_to_learn != tneed.ok)
        {
            mes_box_d.mes_refuse(recipes.refusal(need_to_learn));
            return;
        }
        // The gold is paid here, at learning. The scene that finishes a piece of clothing
        // therefore charges none.
        state_box_d.get_gold("", -chosen.unlock_need_gold);
        chosen_state.unlock = 1;
        mes_box_d.mes_on($"【{chosen.name}】を習得しました!", my.color_unlock);
        my.save_mode2();
        audio_d.play_oldSE("unlock");
        redraw();
    }

    public void make_on()
    {
        mes_box_d.mes_clear();
        // The first test that fails gives the message: the requirements, then the limit on Ex
        // dishes, then the carrying limit. After these, the kind 工作 is tested before kind2, and a
        // dish is what remains.
        if (need_to_make != tneed.ok)
            mes_box_d.mes_refuse(recipes.refusal(need_to_make));
        else if (ex_is_full)
            mes_box_d.mes_refuse("このEx料理はこれ以上作成できません");
        else if (my.carry_refusal(my.sel_cook_item) is { } too_many)
            mes_box_d.mes_on0(too_many);
        else if (chosen.kind == "工作")
            make_kousaku();
        else if (chosen.kind2 == "服飾")
            make_slowly(chosen.kind == "アクセサリー" ? "make" : "saihou", make_saihou_done);
        else if (chosen.kind2 == "家具")
            make_slowly("make", make_kagu_done);
        else
            make_dish();
    }

    public void use_on()
    {
        mes_box_d.mes_clear();
        if (none_held())
            return;
        if (chosen.use_kind == "お腹" && my.onaka >= my.max_onaka())
        {
            mes_box_d.mes_on0("お腹がいっぱいです");
            return;
        }
        // Runs while the item is still in stock, because take_effect works out the remainder
        // itself: with 3 held it reports 2, and then one is removed.
        take_effect();
        // An Ex dish stays held: that is how its bonus lasts.
        if (!is_ex)
        {
            state_box_d.item_get0(my.sel_cook_item, -1);
            redraw();
        }
        my.save_mode2();
    }

    public void sell_on()
    {
        mes_box_d.mes_clear();
        if (none_held())
            return;
        if (shelves.slot_for(my.sel_cook_item) is not { } slot)
            mes_box_d.mes_on0("棚に空きがありません");
        else if (slot.set_a >= my.max_tana_item())
            mes_box_d.mes_on0($"『{chosen.name}』は、これ以上陳列できません(最大{my.max_tana_item()})");
        else
            tana_on(slot);
    }

    public void mes_on(string s, Color i_color, string s_cg) => mes_box_d.mes_on(s, i_color, s_cg);

    /// <summary>Puts up the shelves that the player's extensions allow.</summary>
    public void tana_check()
    {
        // Turns shelves on and none off, so it can be called again after every craft that may have
        // raised the limit.
        for (var i_tana = 0; i_tana < my.max_tana(); i_tana++)
            shelves.stand(i_tana).Active = true;
    }

    /// <summary>The experience that the chef's books give for cooking a filling dish.</summary>
    public static int chef_exp(my.titem_d dish)
    {
        // The first book is the gate: without it the other eleven give nothing.
        if (!my.held(chef_books[0]) || dish.use_kind != "お腹" || dish.use_a < 1)
            return 0;
        // Each of the nine middle books shifts by one bit, in whatever combination they are held.
        // A dish of 10 with three of them gives 80.
        var doubled = (int)dish.use_a << chef_books[1..^2].Count(my.held);
        // Rounded down at each step: 80 becomes 120 with one of the last two books and 180 with
        // both, while 5 becomes 7 and then 10.
        return chef_books[^2..].Where(my.held).Aggregate(doubled, (exp, _) => (int)(exp * 1.5f));
    }

    static bool none_held()
    {
        if (chosen_state.have <= 0)
            mes_box_d.mes_on0($"『{chosen.name}』を持っていません");
        return chosen_state.have <= 0;
    }

    static void turn_materials_into_item()
    {
        foreach (var material in chosen.sozai)
            state_box_d.item_get0(material.item, -material.a);
        // make_num on the item is the yield of one making, while the one on its state is the
        // running total that make_dish compares with the rank's goal.
        state_box_d.item_get0(my.sel_cook_item, chosen.make_num);
        chosen_state.make_num += chosen.make_num;
    }

    static void take_effect()
    {
        var (title, left, amount) = ($"『{chosen.name}』", $" (残 {chosen_state.have - 1})", (int)chosen.use_a);
        if (chosen.use_kind == "FP回復")
        {
            audio_d.play_oldSE("kaifuku3");
            mes_box_d.mes_on0(title + "を使用した" + left);
            state_box_d.fish_pool_up(chosen.name, amount);
            return;
        }

        audio_d.play_oldSE("eat");
        if (is_ex)
            mes_box_d.mes_keep(title + "を作ってすぐ食べた!", my.color_gray);
        else
            mes_box_d.mes_on0(title + "を食べた" + left);

        // Filling food adds to a counter. The other two kinds just announce their new total, as
        // the bonus comes from the dish that stays held.
        if (chosen.use_kind == "お腹")
            state_box_d.onaka_up_s("", amount);
        else if (chosen.use_kind == "最大お腹")
            show_growth("max_onaka", my.max_onaka());
        else if (chosen.use_kind == "釣り威力")
            show_growth("fish_str", my.fish_str());
    }

    static void show_growth(string effect, float total)
    {
        effect_box_d.effect_on(effect);
        audio_d.play_oldSE("state_up");
        mes_box_d.mes_keep($"{chosen.use_kind} +{my.float_s(chosen.use_a)} → {my.float_s(total)}", my.color_cook_kouka);
    }

    void make_dish()
    {
        my.cook_play_num++;
        turn_materials_into_item();
        audio_d.play_oldSE("cook");
        // The dish is in stock by now, which use_on needs in order to eat it. Experience and rank
        // are passed over on this path, and use_on does the saving.
        if (is_ex)
        {
            power_up_effect();
            return;
        }

        mes_box_d.mes_on($"『{chosen.name}』が{(chosen.make_num >= 2 ? $"{chosen.make_num}個" : "")}できた!", my.color_item_get);
        state_box_d.get_exp(chef_exp(chosen));
        redraw();
        // A result of -1 means that no rank hangs on this dish. Otherwise the total made so far,
        // this batch included, has to reach the number returned.
        if (is_food && my.need_fish_rank(my.sel_cook_item) is not -1 and var needed && chosen_state.make_num >= needed)
        {
            // The story begins only after a fade, in which no second dish may earn the same rank.
            my.story_mode = 1;
            story_box_d.cook_rankup_on(my.sel_cook_item);
        }
        else
        {
            my.save_mode2();
        }
    }

    void power_up_effect()
    {
        leave_for_scene();
        // Eating waits until the camera has arrived. The chosen item must not change before then,
        // since use_on reads the selection afresh.
        close_up_d.move_in(my.pos0 + power_up_view).OnDone(() =>
        {
            use_on();
            story_box_d.story_on(["", "after_power_up"]);
        });
    }

    void tana_on(my.ttana slot)
    {
        audio_d.play_oldSE("tana");
        my.tana_play_num++;
        // Relies on sell_on for the tests of stock and shelf space. The stock is lowered before
        // the message, so the count shown there is already the remainder.
        state_box_d.item_get0(my.sel_cook_item, -1);
        (slot.set_item, slot.set_a, my.sell_last_time) = (my.sel_cook_item, slot.set_a + 1, Clock.Now);
        mes_box_d.mes_on($"『{chosen.name}』を店に並べた(残り {chosen_state.have})", my.color_tana);
        my.save_mode2();
        redraw();
    }
}
