/*
 * Offers the televisions and the radio in the menu and handles the answers. The entry methods
 * decide whether a set appears, and add_ad_rows ties each set to its offer and to its yes and no.
 * An offer asks first, and a yes hides the menu and starts the ad. While ads are removed, the
 * offer instead pays at once, saves and returns to a group.
 */
namespace Mizube.Game;

// The televisions and the radio: a reward for watching an ad, or at once while the ads are removed.
public sealed partial class menu_box_c
{
    const string tv = "テレビ", radio = "ラジオ", lcd = ads_c.lcd, second_lcd = ads_c.second_lcd;
    const string video_offer = "30秒動画広告を見る\n↓\n報酬: ", ask = "\n\n見ますか?";
    /// <summary>
    /// The 7200 seconds are the two hours named in the radio's offer text, so both must change
    /// together.
    /// </summary>
    const int radio_rest_sec = 7200, lcd_up_to_pool = 9;

    static bool ads_removed => my.cm_remove_buyed != 0;

    static string tv_onaka_text => my.held("テレビの改造") ? $" お腹+{my.cm_reward_onaka_up()}" : "";

    static string radio_fp_text => my.cm_inter_fp_up() > 0 ? $" FP+{my.cm_inter_fp_up()}" : "";

    static string lcd_text => $"FP +{my.cm_reward_pool_up()}";

    void add_ad_rows()
    {
        on("Main", tv, offer_tv);
        on_answer(tv, no, () => menu_mode("Main"));
        on_answer(tv, yes, () => hide_for_ad(() => ads_d.ad_movie_start(ads_c.television)));

        on("Main", radio, offer_radio);
        on_answer(radio, no, () => menu_mode("Main"));
        on_answer(radio, yes, () => hide_for_ad(ads_d.on_inter_go));

        // Both sets share one offer and differ only by the name passed on, which also tells
        // ad_movie_start which set is meant.
        foreach (var set in (string[])[lcd, second_lcd])
        {
            on("釣り", set, offer_lcd);
            on_answer(set, no, back_to_fishing);
            on_answer(set, yes, () => hide_for_ad(() => ads_d.ad_movie_start(set)));
        }
    }

    void add_ad_entries()
    {
        // The television goes once its reward day is today, or while movie_ok is not 1.
        if (my.movie_ok == 1 && my.cm_reward_day != today)
            add(new(tv, "icon_tv") { name2 = "★とお金" + tv_onaka_text, need_item = tv });
        // The radio needs all three: inter_ok at 1, two hours since the last time stamp, and onaka
        // below a third of its maximum, so below 30 for a maximum of 90.
        if (my.inter_ok == 1 && my.time_keika_sec(my.cm_inter_time) >= radio_rest_sec && my.onaka < my.max_onaka() / 3)
            add(new(radio, "icon_radio") { name2 = $"お腹+{my.cm_inter_onaka_up()}{radio_fp_text}", need_item = radio });
    }

    void add_lcd_entry()
    {
        // At most one set is offered: the second only after the first is used up today, and none
        // once both are.
        var unwatched = my.cm_reward_pool_day != today ? lcd : my.cm_reward_pool_day2 != today ? second_lcd : null;
        // The pool must also be down to 9 or less.
        if (unwatched is not null && my.fish_pool <= lcd_up_to_pool && my.movie_ok == 1)
            add(new(unwatched, "icon_tv") { name2 = lcd_text, need_item = unwatched });
    }

    void offer_tv()
    {
        if (!ads_removed)
        {
            var reward = $"{my.color_rich_text("★+1", my.color_star)} +{my.gold_s(my.cm_reward_gold())}{tv_onaka_text}"
                + (my.held("テレビの魔改造") ? $" FP+{my.cm_reward_fp_up()}" : "");
            answer_mode_on(tv, $"{video_offer}{reward}{ask}\n(※1日1回だけ見ることができます)");
            return;
        }
        enjoy(tv + "を見ました");
        ads_c.pay_television(tv);
        // The payment and the day's mark both come before the save, so that it covers them.
        ads_c.use_up_today(ads_c.television);
        my.save_mode2();
        menu_mode("Main");
    }

    void offer_radio()
    {
        if (!ads_removed)
        {
            var reward = my.color_rich_text($"お腹+{my.cm_inter_onaka_up()}", my.color_kaifuku) + radio_fp_text;
            answer_mode_on(radio, $"短い広告を見る\n↓\n報酬: {reward}{ask}\n(※2時間に1回だけ見ることができます)");
            return;
        }
        enjoy(radio + "を聞きました");
        ads_c.pay_radio(radio);
        my.save_mode2();
        menu_mode("Main");
    }

    void offer_lcd(string s_set)
    {
        if (!ads_removed)
        {
            // The fishing is set idle while the question is open, and a no leaves through
            // back_to_fishing.
            shuffle_button_off();
            my.game_mode = tgame_mode.idle;
            answer_mode_on(s_set, video_offer + my.color_rich_text(lcd_text, my.color_kaifuku) + ask);
            return;
        }
        ads_c.use_up_today(s_set);
        enjoy(s_set + "を見ました");
        state_box_d.fish_pool_up(lcd, my.cm_reward_pool_up());
        my.save_mode2();
        back_to_fishing();
    }

    static void enjoy(string s_mes)
    {
        mes_box_d.mes_on0(s_mes);
        audio_d.play_oldSE("kaifuku3");
    }

    /// <summary>The menu stays away until the ad has ended and opens a group again.</summary>
    void hide_for_ad(Action start_ad)
    {
        (Widget.Alpha, Widget.Interactable) = (0, false);
        // The ad starts only after the menu is hidden. In the other order, a group opened during
        // the start would be hidden again.
        start_ad();
    }
}
