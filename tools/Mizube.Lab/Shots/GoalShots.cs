/*
 * Starts one game for each screen, from a save or settings that already hold what the screen is to
 * show, and taps on from shot to shot. Progress in the campaign is made by calling the campaign
 * box directly, without catching any fish.
 */
namespace Mizube.Lab;

/// <summary>The request board, the campaign and the settings screen.</summary>
public sealed class GoalShots : IShots
{
    public void Take(Album album)
    {
        using (var game = HeadlessGame.Start(Saves.Courier))
            album.Shoot(game.OpenRequests().Tap("納品する"), "requests-short");

        using (var game = HeadlessGame.Start(Saves.Late))
        {
            // Rows of the board are tapped by the name "quest," and their number, so the number of
            // a request that can be delivered is looked up first.
            var ready = game.ReadyRequests[0];
            album.Shoot(game.OpenRequests().Tap($"quest,{ready}"), "requests-full");
            album.Shoot(game.Tap("納品する").Wait(3.5f), "requests-delivery");
            album.Shoot(game.TapStory().Wait(1), "requests-done");
        }

        using (var game = HeadlessGame.Start(Saves.Middle, at: "2026-10-20 12:00"))
        {
            // Stages 0 and 1 are filled and claimed here. Stage 2 is filled but left unclaimed, so
            // that the button and the panel can be shot while it is ready; the last tap claims it.
            for (var stage = 0; stage < 3; stage++)
            {
                screens.campaign_box_d.fish_add(999);
                if (stage < 2)
                    game.ClaimStage(stage);
            }
            album.Shoot(game.Wait(12), "campaign-button");
            album.Shoot(game.Tap("button_campaign"), "campaign-ready");
            album.Shoot(game.Tap("stage,2"), "campaign-claimed");
        }

        var trophy = new my.tpresent { item_name = "想い出", about = "2026/5/31 人気ランキング1位" };
        var settings = new game_settings { review_address = "https://example.com/review", tester = new() { name = "たろう" } };
        using (var game = HeadlessGame.Start(Saves.Late.With(() => my.present_item.Add(trophy)), settings: settings))
        {
            album.Shoot(game.OpenSettings("データ"), "settings-play-data");
            album.Shoot(game.Tap("クレジット"), "settings-credits");
            album.Shoot(game.Tap("プレゼント"), "settings-present");
            album.Shoot(game.Tap("受け取る"), "settings-present-taken");
        }
    }
}
