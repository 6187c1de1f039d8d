/*
 * Sets up the studio scene on top of ad_show_c, and keeps the close button hidden until time_is_up
 * brings it back.
 */
namespace Mizube.Game;

/// <summary>The interstitial: a few seconds of the guide's radio programme, after which it can be closed.</summary>
public sealed class radio_show_c(Widget screen, Action ended) : ad_show_c(screen, "ホーナホーナの水辺ラジオ", "cg/online/studio", seconds: 5, ended)
{
    protected override string time_left_text(int seconds_left) => seconds_left > 0 ? $"あと{seconds_left}秒" : "おしまい";

    protected override void time_is_up() => close_button.Active = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        close_button.Active = false;
        let_rise("cg/online/note", count: 7, size: 48, rise_sec: 3);
        var radio = set.icon("radio", "cg/icon_radio", 230).At(Align.Bottom, 0, 34);
        radio.Roll = -3;
        radio.RollTo(3, 0.4f, Ease.InOutSine).BackAndForth();
        // ads_c raises inter_play_num after each programme, so the texts take turns: with four of
        // them, 5 gives index 1.
        say(guide_tips.radio[my.inter_play_num % guide_tips.radio.Length]);
    }
}
