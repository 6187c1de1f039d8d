/*
 * Runs the game's ad cycle. On start the source is initialised, then the banner and one ad of each
 * kind are loaded; my.movie_ok and my.inter_ok record as 1 or 0 how the last load went.
 * ad_movie_start and on_inter_go show an ad only if its flag is 1 and the source agrees; otherwise
 * they return to the game without pay. The source's callbacks lead to the payment, the menu and
 * the next load, each after a short pause. reward_kind carries the chosen television from the
 * press to those callbacks.
 */
namespace Mizube.Game;

/// <summary>Keeps the banner up and one ad of each kind loaded, pays for the ads that were watched, and brings the menu back after them.</summary>
public sealed class ads_c(ad_source first_source) : Component
{
    /// <summary>The <see cref="reward_kind"/> of the plain television; the LCD televisions go by their names.</summary>
    public const string television = "";
    /// <summary>
    /// use_up_today tests only for the plain television and lcd, and books any other string as
    /// second_lcd, so a further kind needs its own case there.
    /// </summary>
    public const string lcd = "液晶TV", second_lcd = "液晶TVⅡ";

    const string video_label = "動画広告報酬", radio_label = "広告報酬";
    const float settle_sec = 0.3f, give_up_sec = 0.1f, reload_video_sec = 1;

    string reward_kind = television;

    public ad_source source { get; set; } = first_source;

    public static void build(Widget canvas)
    {
        var root = canvas.group("ads_box").Fill();
        root.Attach(new ads_c(new house_ads(root)));
    }

    public void HideBN() => source.show_banner(false);

    public void ShowBN() => source.show_banner(true);

    public void banner_update() => source.show_banner(my.cm_remove_buyed <= 0);

    /// <summary>
    /// my.cm_mode stays 1 from here until reward_end2 sets it back to 0, so both paths below must
    /// arrive there.
    /// </summary>
    public void ad_movie_start(string s_kind)
    {
        (reward_kind, my.cm_mode) = (s_kind, 1);
        audio_d.play_oldSE("ok");
        if (my.movie_ok == 1 && source.can_show(tad.rewarded))
        {
            show_reward();
            return;
        }
        mes_box_d.mes_on0(my.movie_ok == 1 ? "広告が何故かない...." : "広告が読み込めておらず、失敗しました....");
        // Nothing is paid, but the usual ending also asks for another load, which gives a failed
        // one its next try.
        Tween.After(settle_sec, reward_end2);
    }

    public void on_inter_go()
    {
        if (my.inter_ok == 1 && source.can_show(tad.interstitial))
        {
            source.show(tad.interstitial, ended: () => Tween.After(settle_sec, inter_close2));
            return;
        }
        // A failed load passes without a message. Either way only inter_end follows, which pays
        // and counts nothing.
        if (my.inter_ok == 1)
            mes_box_d.mes_on0("何故か広告がロードできていませんでした");
        Tween.After(give_up_sec, inter_end);
    }

    protected override void OnStart() => source.initialise(() =>
    {
        ads_start();
        my.first_ad_load_done = 1;
    });

    void ads_start()
    {
        // Passed as the callback because house_ads puts the banner up while loading; this takes it
        // down again if my.cm_remove_buyed is above 0.
        source.load_banner(banner_update);
        reward_init();
        my.inter_ok = 0;
        inter_init();
    }

    void reward_init()
    {
        // Cleared before the load: house_ads answers within the call, and a later 0 would wipe out
        // its 1.
        my.movie_ok = 0;
        load(tad.rewarded, ok => my.movie_ok = ok);
    }

    void inter_init() => load(tad.interstitial, ok => my.inter_ok = ok);

    void load(tad ad, Action<int> set_flag) => source.load(ad, loaded =>
    {
        set_flag(loaded ? 1 : 0);
        if (!loaded)
            Log.Info($"the {ad} ad failed to load");
    });

    /// <summary>The day's video is used up as it starts.</summary>
    void show_reward()
    {
        audio_d.bgm_pause();
        use_up_today(reward_kind);
        // A video left early calls ended without earned, so reward_end2 cannot rely on
        // reward_get2, and both resume the music.
        source.show(tad.rewarded, ended: () => Tween.After(settle_sec, reward_end2), earned: () => Tween.After(settle_sec, reward_get2));
    }

    void reward_get2()
    {
        audio_d.bgm_un_pause();
        audio_d.play_oldSE("ok");
        if (reward_kind == television)
            pay_television(video_label);
        else
            state_box_d.fish_pool_up(video_label, my.cm_reward_pool_up());
        my.reward_play_num++;
        my.save_mode2();
    }

    void reward_end2()
    {
        my.cm_mode = 0;
        audio_d.bgm_un_pause();
        if (reward_kind == television)
            menu_box_d.menu_mode("Main");
        else
            menu_box_d.back_to_fishing();
        Tween.After(reload_video_sec, reward_init);
    }

    /// <summary>
    /// The interstitial passes no earned callback, so its end alone pays, counts and saves.
    /// </summary>
    void inter_close2()
    {
        pay_radio(radio_label);
        my.inter_play_num++;
        my.save_mode2();
        inter_end();
        Tween.After(settle_sec, inter_init);
    }

    static void inter_end() => menu_box_d.menu_mode("Main");

    /// <summary>Each of the three televisions can be watched once a day.</summary>
    public static void use_up_today(string s_kind) =>
        (s_kind == television ? ref my.cm_reward_day : ref s_kind == lcd ? ref my.cm_reward_pool_day : ref my.cm_reward_pool_day2) = Clock.Now.Day;

    /// <summary>What the television brings, with or without an ad.</summary>
    public static void pay_television(string s_label)
    {
        state_box_d.star_up(s_label, 1);
        state_box_d.get_gold(s_label, my.cm_reward_gold());
        // The two items count separately: holding only the second adds to the fish pool but not to
        // onaka.
        if (my.held("テレビの改造"))
            state_box_d.onaka_up_s(s_label, my.cm_reward_onaka_up());
        if (my.held("テレビの魔改造"))
            state_box_d.fish_pool_up(s_label, my.cm_reward_fp_up());
    }

    /// <summary>What the radio brings, with or without an ad. Its rest begins.</summary>
    public static void pay_radio(string s_label)
    {
        state_box_d.onaka_up_s(s_label, my.cm_inter_onaka_up());
        state_box_d.fish_pool_up(s_label, my.cm_inter_fp_up());
        my.cm_inter_time = Clock.Now;
    }
}
