namespace Mizube.Game;

// The game's clock. It measures the device's time against saved stamps, so the time away counts too. It never saves: a refill that is
// lost with its stamp is simply granted again.
public sealed partial class state_box_c
{
    const int minute = 60, hour = 60 * minute, gather_refill_sec = 20 * minute;

    /// <summary>The first mail check waits for the rankings, which know the senders' levels.</summary>
    const float first_mail_sec = 10;

    /// <summary>These screens stop the clock; what falls due meanwhile arrives when they close.</summary>
    static bool is_paused =>
        my.story_mode > 0 || my.mail_log_mode > 0 || my.option_mode > 0 || my.cm_mode > 0 || my.kigae_mode > 0 || my.answer_mode > 0
        || my.man_tap_mode > 0 || my.tento_mode > 0 || my.trager_mode > 0 || my.map_mode > 0 || my.store_mode > 0
        || my.campaign_mode > 0 || my.sky_mode > 0;

    void main_phase()
    {
        ui_phase();
        if (is_paused)
            return;
        refill_onaka();
        refill_fish_pool();
        refill_gather_pools();
        poll_server();
        end_ad_removal();
    }

    void refill_onaka()
    {
        if (take_periods("お腹回復", ref my.onaka_kaifuku_time, minute) is not (> 0 and var minutes))
            return;
        var cap = my.max_onaka();
        var elapsed = minutes >= cap ? $"{cap}分以上" : $"{minutes}分";
        // Hunger that stands above its cap, as a save may hold it, comes down to the cap: the step is then negative.
        onaka_up_s($"時間経過({elapsed})", Math.Min(minutes, cap - my.onaka));
    }

    void refill_fish_pool()
    {
        if (take_periods("フィッシュプール", ref my.pool_kaifuku_time, hour) is > 0 and var hours)
            fish_pool_up("", my.fish_pool_up() * Math.Min(hours, my.max_fish_pool()));
    }

    void refill_gather_pools()
    {
        var units = Math.Min(take_periods("グラス・ウッドプール", ref my.grass_pool_kaifuku_time, gather_refill_sec), my.max_grass_pool());
        grass_pool_up("", units);
        wood_pool_up("", units);
        stone_pool_up("", units);
    }

    /// <summary>Each request moves its own stamp as it starts.</summary>
    void poll_server()
    {
        var i_map = my.map_num(my.map);
        if (poll_due(my.tusin_time, minutes: 5))
            http_box_d.http_on();
        if (Clock.Time - state_box_start_time > first_mail_sec && poll_due(my.mail_time, minutes: 10, "メール確認します"))
            mail_d.mail_check();
        if (poll_due(my.tusin_pop_time, minutes: 15))
            rank_box_d.rank_on();
        if (poll_due(my.tusin_rank2_time, minutes: 30))
            rank_box_d.rank_on2();
        if (poll_due(my.tusin_rank_area_time[i_map], minutes: 31))
            rank_box_d.rank_on_area(i_map);
    }

    static bool poll_due(DateTime stamp, int minutes, string s_what = "通信します")
    {
        var due = my.time_keika_sec(stamp) >= minutes * minute;
        if (due)
            Log.Info($"{minutes}分経過 {s_what}");
        return due;
    }

    static void end_ad_removal()
    {
        if (my.cm_remove_buyed < 1 || my.cm_remove_days_left() > 0)
            return;
        Log.Info("広告削除・解除します");
        my.cm_remove_buyed = 0;
        ads_d.ShowBN();
    }

    /// <summary>The whole periods since a stamp. If there are any the stamp moves to now, and the part period is lost.</summary>
    static int take_periods(string what, ref DateTime stamp, int period_sec)
    {
        var periods = (int)(my.time_keika_sec(stamp) / period_sec);
        if (periods <= 0)
            return 0;
        Log.Info($"{what} > 前回は{stamp:s}");
        stamp = Clock.Now;
        return periods;
    }
}
