/*
 * Runs the quality-up of a dish and registers the cues that lead from a story to the make panel or
 * the market. cook_rankup_on fades the screen out, raises the rank, shows the card and plays a
 * short story, whose after_cookrank cue fades the screen in and gives the star.
 */
namespace Mizube.Game;

// The quality-up of a dish, and the cues that hand control back to the make panel and the market.
public sealed partial class story_box_c
{
    const float curtain_out_sec = 0.5f, curtain_in_sec = 0.25f;

    public void cook_rankup_on(int i_item)
    {
        audio_d.play_oldSE("rankup");
        fade_make_screen(0, curtain_out_sec).OnDone(() =>
        {
            // The old price has to be read before the rank goes up; sell_gold is asked again for
            // the new one.
            var (state, old_price) = (my.item[i_item], my.sell_gold(i_item));
            state.rank++;
            my.save_mode2();
            rank_panel.show(
                i_item, "品質 UP!!", new Color(1, 0, 1), $"累計 {state.get_num} 生産",
                $"この価値{my.gold_s(old_price)} → {my.gold_s(my.sell_gold(i_item))}", s_lv: "");
            // The fade has left the menu at alpha 0, so story_on does not mark it as hidden by the
            // story, and after_cookrank has to fade it in.
            story_on(["", "after_cookrank"]);
        });
    }

    void add_making_cues()
    {
        cues["menu_action_kousaku"] = after_craft;
        cues["menu_action_saihou"] = () => close_to_making("裁縫");
        cues["after_power_up"] = after_power_up;
        cues["after_cookrank"] = after_cookrank;
        cues["menu_action_store"] = () => close_to_adventure("市場");
    }

    void after_craft()
    {
        // story_close would set my.kousaku_camera_mode to 0 before it is read for camera_back, so
        // only the guide is dismissed at this point. When close_to_making calls story_close later,
        // he is not sent away a second time.
        dismiss_guide();
        camera_back(my.kousaku_camera_mode >= 1, () => close_to_making("工作"));
    }

    void after_power_up() => camera_back(is_away: true, () =>
    {
        my.sel_cook_item = 0;
        close_to_making("料理");
    });

    void after_cookrank()
    {
        story_close();
        fade_make_screen(1, curtain_in_sec).OnDone(() =>
        {
            state_box_d.star_up("品質Up報酬", 1);
            my.save_mode2();
        });
        cook_box_d.list_update();
        cook_box_d.list_a_update();
    }

    void close_to_making(string s_tab)
    {
        story_close();
        menu_box_d.menu_mode("作成");
        menu_box_d.menu_action(s_tab);
    }

    /// <summary>Fades what is on screen while a dish is being made.</summary>
    static Sequence fade_make_screen(float alpha, float seconds) =>
        Tween.Sequence()
            .With(cook_box_d.canvas_group_d.FadeTo(alpha, seconds))
            .With(menu_box_d.canvas_group_d.FadeTo(alpha, seconds))
            .With(mes_box_d.canvas_group_d.FadeTo(alpha, seconds));
}
