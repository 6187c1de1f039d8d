/*
 * Takes the board from opening to delivery. quest_mode opens the panel and lets quest_mode_on add
 * a row for each entry of my.quest; a click stores the row's index in sel_quest, and list_update
 * fills the detail from it. The button leads to make_on, which counts the fish, closes the board
 * and starts three delayed steps that take the fish and pay the reward. Flags in my are set and
 * cleared along this path, so its order matters.
 */
namespace Mizube.Game;

/// <summary>The request board: today's requests for fish, the detail of the chosen one, and its delivery.</summary>
public sealed partial class quest_box_c : list_panel_c
{
    const string reward_label = "依頼報酬";

    static readonly Color done_row = Color.Grey(0.7f), short_row = Color.Grey(0.5f), short_fish = Color.Grey(0.9f);
    static readonly Color done_ink = new(1, 0.9f, 0.3f), thanks_ink = new(0.8f, 0.45f, 0);

    int sel_quest;

    /// <summary>
    /// Null when the index lies past the end of the list, as on an empty board, so callers test it
    /// before use.
    /// </summary>
    my.tquest? selected => my.quest.ElementAtOrDefault(sel_quest);

    public void quest_box_init()
    {
        park();
        about_panel_d.Active = false;
        Log.Info("----> quest_box done");
    }

    /// <param name="i_mode">1 only moves the log above the board.</param>
    public void quest_mode(int i_mode)
    {
        fit_height();
        mes_box_d.mes_pos(Widget);
        if (i_mode == 1)
            return;
        // The panel takes no input until the callback in quest_mode_on turns it on again. On an
        // empty board that callback is not reached, and the panel stays inert.
        mes_box_d.mes_clear();
        (about_panel_d.Active, Widget.Interactable, my.quest_mode) = (false, false, 1);
        if (!has_rows)
            my.menu_enabled_off = 1;
        slide_in();
        quest_mode_on();
    }

    public void quest_close()
    {
        mes_box_d.mes_pos_nomal();
        (my.quest_mode, my.menu_enabled_off) = (0, 1);
        slide_out(() => my.menu_enabled_off = 0);
    }

    protected override void on_row(int index) => list_click(index);

    protected override void on_button(string name)
    {
        if (name == make_button_d.Name)
            make_on();
    }

    void quest_mode_on()
    {
        if (my.quest.Count == 0)
        {
            my.menu_enabled_off = 0;
            return;
        }
        foreach (var quest in my.quest)
        {
            // Rows are added in the order of my.quest, so that a row's index can serve as the
            // index of its request. A finished request shows the done text in place of its name.
            var row = quest.done == 1 ? new_row("cg/icon_irai_clear", my.color_rich_text("～達成済み～", done_ink)) : new_row("cg/icon_irai", quest.name);
            (row.Color, row.Alpha) = quest.done == 1 ? (done_row, 0.5f) : (can_deliver(quest) ? Color.White : short_row, 1);
        }
        run_rows_in(() =>
        {
            Widget.Interactable = true;
            list_click(sel_quest);
            my.menu_enabled_off = 0;
        });
    }

    void list_click(int i_quest_num)
    {
        sel_quest = i_quest_num;
        mark_row(sel_quest);
        list_update();
    }

    void list_update()
    {
        about_panel_d.Active = selected is not null;
        if (selected is not { } quest)
            return;
        title_d.Text = quest.name;
        (quest_done_panel_d.Active, make_panel_d.Active) = (quest.done > 0, quest.done <= 0);
        // A finished request needs its title and nothing more, since make_panel_d and the labels
        // on it are hidden now.
        if (quest.done > 0)
            return;

        var (fish, have, enough) = (my.item_d[quest.need_item], held_for(quest), can_deliver(quest));
        if (fish.cg != "")
            sozai_cg_d.Picture = my.item_picture(quest.need_item);
        sozai_cg_d.Color = sozai_name_d.Color = enough ? Color.White : short_fish;
        sozai_name_d.Text = my.need_state_only_text(fish.name, quest.a, have);
        sozai_need_d.Text = my.need_state_text("-", quest.a, have);
        sozai_have_d.Text = my.have_text(quest.need_item);
        prize_text.Text = "報酬:" + quest.prize;
        irai_text.Text = "依頼者:" + quest.irai_man;
        q_text.Active = quest.q > 0;
        // Dimming is a hint and does not block the press: make_on still runs and answers with a
        // refusal.
        make_button_d.Alpha = enough ? 1 : theme.dimmed;
    }

    void make_on()
    {
        mes_box_d.mes_clear();

        // The fish are counted now: the detail may have been drawn long ago.
        if (selected is not { } quest || !can_deliver(quest))
        {
            mes_box_d.mes_refuse(shortage.sozai);
            return;
        }
        // Raised before the board closes, because the fish are still held and done is still 0
        // until the delayed steps have run.
        my.story_mode = 1;
        quest_close();
        menu_box_d.menu_close();
        mes_box_d.mes_on0($"『{my.item_d[quest.need_item].name}』x{quest.a}を納品しました!");
        audio_d.play_oldSE("nouhin");
        // The steps hold the request itself and not sel_quest, so a later choice cannot redirect
        // the reward. With waits of 1, thanks come at 1, the fish go at 2 and the reward follows
        // at 3.
        Tween.Sequence()
            .Wait(1).Call(() => hear_thanks(quest))
            .Wait(1).Call(() => hand_over(quest))
            .Wait(1).Call(() => collect_reward(quest));
    }

    static void hear_thanks(my.tquest quest)
    {
        audio_d.play_oldSE("self");
        mes_box_d.mes_keep($"{quest.irai_man}『{quest.irai_self}』", thanks_ink);
    }

    static void hand_over(my.tquest quest)
    {
        state_box_d.item_get0(quest.need_item, -quest.a);
        audio_d.play_oldSE("kin");
        state_box_d.item_get(my.item_num("想い出"), 1);
    }

    static void collect_reward(my.tquest quest)
    {
        audio_d.play_oldSE("item_get");
        audio_d.play_oldSE("quest_harp");

        // The counters pass over an amount of 0.
        state_box_d.get_gold(reward_label, quest.gold);
        state_box_d.onaka_up_s(reward_label, quest.onaka);
        state_box_d.fish_pool_up(reward_label, quest.fp);
        state_box_d.star_up(reward_label, quest.star);
        state_box_d.get_exp_s(reward_label, quest.exp);
        state_box_d.get_q(reward_label, quest.q > 0 ? 1 : 0);
        // Set before the save, so that the saved state has the request closed together with its
        // reward.
        quest.done = 1;
        my.quest_clear_num++;
        my.save_mode2();
        story_box_d.story_on(["", "menu_action_quest"]);
    }
}
