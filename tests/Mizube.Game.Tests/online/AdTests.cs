/*
 * Follows ads from the menu entry to the reward, with the television, radio and LCD items each
 * offering one. The tests step the game clock to moments before and after an ad ends and check the
 * reward, the music, cm_mode and the menu entries. BreakAds gives a handle for making ads fail at
 * loading, at showing or at appearing.
 */
namespace Mizube.Game.Tests;

public sealed class AdTests
{
    const string Tv = "テレビ", Radio = "ラジオ", Lcd = "液晶TV";

    static PreparedSave Viewer => Saves.Newcomer.Holding(Tv, Radio, Lcd).With(() => (my.lv, my.onaka, my.fish_pool) = (15, 0, 0));

    /// <summary>
    /// Music is started so that the tests can see its loop stop during an ad and come back
    /// afterwards.
    /// </summary>
    static HeadlessGame WithMusic()
    {
        var game = HeadlessGame.Start(Viewer);
        audio_d.play_bgm("QuietHarborWaltz", 1);
        return game;
    }

    [Fact]
    public void Each_ad_pays_once()
    {
        using var game = WithMusic();
        game.StartAd(Tv).Wait(29);
        Assert.Equal(0, my.star);
        Assert.Empty(Host.Current.Audio.Loops);
        game.Wait(3);
        Assert.Equal((1, my.cm_reward_gold(), 0), (my.star, my.gold, my.cm_mode));
        Assert.NotEmpty(Host.Current.Audio.Loops);

        game.StartAd(Radio).Wait(4);
        Assert.Null(game.Pressable("ad_close"));
        game.Tap("ad_close").Wait(1);
        Assert.Equal(my.cm_inter_onaka_up(), my.onaka);

        game.TapEntry("釣り").Wait(0.4f).StartAd(Lcd).Wait(33);
        Assert.Equal((my.cm_reward_pool_up(), "釣り"), (my.fish_pool, my.sel_group));
        Assert.DoesNotContain(Lcd, game.MenuEntries);

        game.Restart();
        // The two video ads and the radio's ad are counted apart, and both counts survive the
        // restart, which keeps used entries off the menu.
        Assert.Equal((1, 2, 1), (my.star, my.reward_play_num, my.inter_play_num));
        Assert.Empty(game.MenuEntries.Intersect([Tv, Radio]));
        Assert.Contains(Tv, game.Restart(TimeSpan.FromDays(1)).MenuEntries);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_uses_the_day()
    {
        // 10 and 25 seconds together pass the point at which a full video would have paid, so a
        // late reward would be noticed.
        using var game = WithMusic().StartAd(Tv).Wait(10).Tap("ad_close").Wait(25);
        Assert.Equal((0, 0), (my.star, my.cm_mode));
        Assert.NotEmpty(Host.Current.Audio.Loops);
        Assert.DoesNotContain(Tv, game.TapEntry("釣り").Wait(0.4f).TapEntry(">>").MenuEntries);
    }

    [Fact]
    public void Ads_that_fail_pay_nothing_and_bring_the_menu_back()
    {
        using var game = HeadlessGame.Start(Viewer);
        var ads = game.BreakAds();
        ads.CanShow = false;
        Assert.True(game.StartAd(Radio).Wait(1).Shows("何故か広告がロードできていませんでした"));
        Assert.True(game.StartAd(Tv).Wait(2).Shows("広告が何故かない...."));

        (ads.CanShow, ads.Appears) = (true, false);
        // The ad claims that it can be shown but never appears, so the game has to leave cm_mode
        // by itself.
        game.StartAd(Tv).Wait(2);
        Assert.Equal((0, 0, 0), (my.star, my.onaka, my.cm_mode));
        Assert.NotNull(game.Pressable("釣り"));

        // The day is skipped so that a missing entry comes from the failed loading and not from a
        // used-up day. Loads must be set before PassTitle brings up the menu.
        game.Skip(TimeSpan.FromDays(1)).Relaunch().BreakAds().Loads = false;
        Assert.DoesNotContain(Tv, game.PassTitle().MenuEntries);
    }

    [Fact]
    public void The_banner_is_away_for_the_thirty_days_of_an_ad_removal()
    {
        using var game = HeadlessGame.Start(Viewer.With(() => (my.cm_remove_buyed, my.cm_remove_buyed_time) = (1, Clock.Now)));
        Assert.Null(game.Skip(TimeSpan.FromDays(29.9)).Wait(0.2f).Pressable("ads_box/banner"));
        Assert.NotNull(game.Skip(TimeSpan.FromDays(0.1)).Wait(0.2f).Pressable("ads_box/banner"));
    }
}
