/*
 * Runs the seasonal campaigns: catches fill the current stage, a full stage pays when tapped, and
 * the home button disappears once the eight stages are claimed. The date passed to
 * HeadlessGame.Start decides which campaign runs, so the tests fix it. Progress lives in
 * my.campaign_d, with my.campaign_num as the index of the running campaign. Some tests catch fish
 * through the screen, others feed campaign_box_d.fish_add directly to reach exact counts.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class CampaignTests
{
    const string Autumn = "2026-11-08 12:00";

    /// <summary>
    /// Looked up anew on each use, because campaign_num follows the date and can change while a
    /// game runs.
    /// </summary>
    static List<my.tcampaign_stage> Stages => my.campaign_d[my.campaign_num].stage;

    [Fact]
    public void Catches_are_counted_and_every_stage_pays_once_until_the_button_leaves_for_good()
    {
        using var game = HeadlessGame.Start(Saves.Middle.With(() => my.gold = my.star = 0), at: Autumn);
        game.Tap("button_campaign");
        Assert.True(game.Shows("オータムキャンペーン(～11/30)"));
        Assert.Equal(4, game.Texts.Count(text => text == "??????"));
        Assert.True(game.Tap("stage,0").Shows("釣り回数が足りません"));
        game.Tap("戻る");

        var (gold, stars) = (0, 0);
        for (var stage = 0; stage < 8; stage++)
        {
            // One short of the goal, so that a single catch fills the stage.
            Stages[stage].fish_a = Stages[stage].need_fish_num - 1;
            my.onaka = my.max_onaka();
            game.Stock("メダカ").CatchFish();
            Assert.Equal(stage, game.ReadyStage);

            game.Tap("button_campaign");
            // Taken after the catch, so that anything the catch itself brought stays out of the
            // campaign total.
            var before = (my.gold, my.star);
            // The second tap follows without a pause. A stage paid twice would push the sums past
            // 4700 gold and 3 stars.
            game.Tap($"stage,{stage}", settle: 0).Tap($"stage,{stage}");
            (gold, stars) = (gold + my.gold - before.gold, stars + my.star - before.star);
            game.Tap("戻る").Tap(menu_box_c.home);
        }
        Assert.Equal((4700, 3), (gold, stars));
        Assert.Null(game.Pressable("button_campaign"));

        // 365 days later it is 8 November again, so the button stays away because the campaign is
        // complete and not because it is out of season.
        game.Restart(TimeSpan.FromDays(365)).Wait(1);
        Assert.Equal([1, 1, 1], ((string[])["紅葉のイヤリング", "松ぼっくりのライト", "落ち葉飾り"]).Select(game.Held));
        Assert.Null(game.Pressable("button_campaign"));
    }

    [Theory]
    [InlineData("釣り")]
    [InlineData("釣り", "釣り具")]
    public void Fishing_goes_on_after_a_look_at_the_panel(params string[] entries)
    {
        using var game = HeadlessGame.Start(Saves.Early, at: Autumn).Stock("メダカ");
        foreach (var entry in entries)
            game.TapEntry(entry);
        game.Tap("button_campaign").Tap("戻る").TapFish("メダカ").WaitForBite().ReelIn().Land();
        Assert.True(Stages[0].fish_a > 0);
    }

    /// <summary>
    /// The last day depends on the year, 28 February in 2027 but 29 in 2028, and ハロウィン runs past
    /// the end of its month to 11/7, the day before Autumn.
    /// </summary>
    [Theory]
    [InlineData("2027-02-28 12:00", "バレンタインキャンペーン(～2/28)")]
    [InlineData("2028-02-01 12:00", "バレンタインキャンペーン(～2/29)")]
    [InlineData("2026-10-15 12:00", "ハロウィンキャンペーン(～11/7)")]
    public void The_title_names_the_real_last_day(string today, string title)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer, at: today);
        Assert.Contains(title, game.Tap("button_campaign").Texts);
    }

    [Fact]
    public void Nothing_runs_in_August()
    {
        using var game = HeadlessGame.Start(Saves.Early, at: "2026-08-10 12:00").Wait(1);
        Assert.Null(game.Pressable("button_campaign"));
        game.Stock("メダカ").CatchFish();
        Assert.All(my.campaign_d.SelectMany(campaign => campaign.stage), stage => Assert.Equal(0, stage.fish_a));
    }

    [Fact]
    public void A_surplus_lights_the_badge_and_is_dropped()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer, at: Autumn);
        var badge = Scene.The<button_campaign>().badge;
        campaign_box_d.fish_add(50);
        // Exactly 50 fill the first stage without lighting the badge. The next 8 find it full:
        // they light the badge and are not carried into stage 1.
        Assert.False(badge.Active);
        campaign_box_d.fish_add(8);
        Assert.Equal((true, 50, 0), (badge.Active, Stages[0].fish_a, Stages[1].fish_a));
        game.ClaimStage(0);
        Assert.Equal((false, 500), (badge.Active, my.gold));
    }

    [Fact]
    public void A_last_stage_claimed_after_midnight_completes_its_own_campaign()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer, at: "2026-11-30 23:58");
        // The slice is a new list but holds the same stage objects, so this marks the real ones.
        // With seven claimed, the 500 fish go to the last stage.
        Stages[..7].ForEach(stage => stage.get_done = 1);
        campaign_box_d.fish_add(500);
        // The panel opens at 23:58 and the taps come at 00:03 on 1 December, after the campaign's
        // last day.
        game.Tap("button_campaign").Skip(TimeSpan.FromMinutes(5)).Tap("stage,7").Tap("stage,7");
        // Fixed indexes are used because Stages may point to the next campaign by now. That one
        // must not be marked complete.
        Assert.Equal((1, 1, 0), (game.Held("落ち葉飾り"), my.campaign_d[1].complete, my.campaign_d[2].complete));
    }

    [Fact]
    public void An_old_save_gains_the_missing_stages_and_campaigns_and_keeps_its_progress()
    {
        // Five claimed stages with an outdated goal of 9, in a save that knows only one campaign.
        var oldStages = Enumerable.Range(0, 5).Select(_ => new my.tcampaign_stage { need_fish_num = 9, fish_a = 9, get_done = 1 });
        using var game = HeadlessGame.Start(
            Saves.Newcomer.With(() => my.campaign_d = [new() { name = "ハロウィン", complete = 1, stage = [.. oldStages] }]));

        // Loading must fill up to nine campaigns of eight stages.
        Assert.Equal(Enumerable.Repeat(8, 9), my.campaign_d.Select(campaign => campaign.stage.Count));
        // The goal is brought up to 50 while the catches and claims stay. complete falls back to
        // 0, since the added stages are still unclaimed.
        Assert.True(my.campaign_d[0] is { complete: 0, stage: [{ need_fish_num: 50, fish_a: 9, get_done: 1 }, .., { get_done: 0 }] });
        Assert.All(my.campaign_d.SelectMany(campaign => campaign.stage).Where(stage => stage.item != ""),
            stage => Assert.True(my.item_num(stage.item) > 0));
    }
}
