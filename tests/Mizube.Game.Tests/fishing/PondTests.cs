/*
 * Tests of the pond: how fish are added and thinned out, which kinds appear, and what the tags
 * above them show. `Stock` sets the pond to the given fish, or empties it when called without any,
 * and `fish_map_on` or `fish_add_chance` then refills it. Each fish has a tag among the field
 * labels, which must go when the fish goes, so several tests count the labels.
 */
namespace Mizube.Game.Tests;

public sealed class PondTests
{
    static readonly string[] Minnows = [.. Enumerable.Repeat("メダカ", 8)];

    /// <summary>
    /// With two fish present the number added grows with the seconds passed. With only one, three
    /// or four come at once whatever the time, even when the stamp lies 5000 seconds in the future.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 0 })]
    [InlineData(2, 15, new[] { 1, 2, 3 })]
    [InlineData(2, 35, new[] { 3, 4 })]
    [InlineData(1, 0, new[] { 3, 4 })]
    [InlineData(1, -5000, new[] { 3, 4 })]
    [InlineData(2, 90_000, new[] { 5 })]
    public void The_pond_refills_by_the_time_that_has_passed(int present, int seconds, int[] possible)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        var seen = new SortedSet<int>();
        for (var i = 0; i < 80; i++)
        {
            game.Stock(Minnows[..present]);
            // The same value goes to the local and to the game, so the check below can tell an
            // untouched stamp from a renewed one.
            var stamp = my.fish_add_date_time = Clock.Now.AddSeconds(-seconds);
            fish_box_d.fish_add_chance();
            seen.Add(game.Pond.Count - present);
            // The stamp moves only when fish were added. Otherwise the time passed goes on
            // counting towards the next chance.
            Assert.Equal(game.Pond.Count > present ? Clock.Now : stamp, my.fish_add_date_time);
        }
        // The set must match exactly, so eighty tries have to show each possible number and
        // nothing else.
        Assert.Equal(possible, seen);
    }

    [Fact]
    public void A_crowded_pond_is_thinned_and_leaves_no_tags_behind()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer).Tap("釣り").Stock(Minnows[..5]);
        var old = game.Pond;
        // Asking for 8 with 5 present fills up to 8 in all and keeps the old five.
        fish_box_d.fish_map_on(8);
        Assert.Equal(8, game.Pond.Count);
        Assert.All(old, fish => Assert.Contains(fish, game.Pond));

        old = game.Wait(1).Pond;
        // The pond is full, so some of the old fish leave to make room, but at least three stay
        // and exactly one is new.
        fish_box_d.fish_map_on(1);
        Assert.InRange(game.Pond.Intersect(old).Count(), 3, 7);
        Assert.Single(game.Pond.Except(old));
        // Tags of departed fish take a moment to vanish, so they are counted only after this wait.
        game.Wait(1.1f);
        Assert.Equal(game.Pond.Count, fish_box_d.pond.Select(fish => fish.fish_waku).Distinct().Count());
        Assert.Equal(game.Pond.Count, field_labels_d.Subtree().Count(node => node.Name == "fish_state"));
    }

    [Fact]
    public void Only_the_places_own_unlocked_fish_appear()
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        for (var i = 0; i < 40; i++)
        {
            // Chests are left out, since they do not belong to a place.
            Assert.All(game.Pond.Where(fish => !fish_box_c.is_chest(fish.fish_num)).Select(fish => my.item_d[fish.fish_num]), row =>
                Assert.True(row.map == my.map && row.ex == 0 && row.unlock_need_lv <= my.lv, row.name));
            fish_box_d.fish_clear();
            fish_box_d.fish_map_on(5);
        }
    }

    [Fact]
    public void A_tag_tells_what_is_lacking_and_follows_the_players_progress()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer).Tap("釣り").Stock("ザリガニ");
        var tag = game.Pond[0].fish_state;
        Assert.True(game.Shows("要Lv2"));

        my.lv = 2;
        // Both the tag and the fish itself are tapped, and neither may start a cast while the rod
        // is too short. The tag now asks for 12cm instead of the level.
        game.Wait(0.3f).TapAt(tag.ScreenRect.Centre).TapWorld(game.Pond[0].Node.Position);
        Assert.Equal((true, false, tgame_mode.fish1_point_select), (game.Shows("12cm"), game.Shows("お腹 -"), my.game_mode));

        // The next rod is long enough, so the tag changes to the price in hunger and the same tap
        // casts.
        my.sao++;
        game.WaitFor("お腹 -3").Wait(0.3f).TapWorld(game.Pond[0].Node.Position);
        Assert.Equal(tgame_mode.fish2_lod_go, my.game_mode);
    }

    [Fact]
    public void The_tags_of_a_full_pond_keep_clear_of_each_other_and_of_the_tallest_menu()
    {
        using var game = HeadlessGame.Start(Saves.Late.With(() => my.fish_pool = 1));
        // Brings the menu to four entries, the tallest case, which the next line confirms.
        my.movie_ok = 1;
        Assert.Equal(4, game.Tap("釣り").MenuEntries.Count);
        for (var pond = 0; pond < 40; pond++)
        {
            game.Stock();
            fish_box_d.fish_map_on(8);
            // Four points, a tenth in from each edge, must hit the tag itself. If another tag or
            // the menu lay over it, the hit test would return that instead.
            foreach (var tag in game.Wait(2).Pond.Where(fish => fish.enabled_on).Select(fish => fish.fish_state))
                foreach (var corner in (Vector2[])[new(0.1f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.1f), new(0.9f, 0.9f)])
                    Assert.Same(tag, game.Stage.Pointers.HitTest(tag.ScreenRect.At(corner)));
        }
    }

    [Fact]
    public void One_chest_comes_in_a_day_and_none_while_one_is_held()
    {
        var alwaysLucky = new game_settings { tester = new() { name = "たろう", pass = 1234 } };
        using var game = HeadlessGame.Start(Saves.Early, settings: alwaysLucky).Tap("釣り");
        // Refills twice, so that a second chest would have a chance to appear beside the first.
        int ChestsAfterRefills()
        {
            game.Stock();
            fish_box_d.fish_map_on(1);
            fish_box_d.fish_map_on(1);
            return game.Pond.Count(fish => fish_box_c.is_chest(fish.fish_num));
        }

        Assert.Equal(1, ChestsAfterRefills());
        game.TapFish("宝箱").WaitForBite().ReelIn().WaitFor("宝箱発見!").Land();
        Assert.Equal((1, 1), (game.Held("宝箱"), my.trager_done_day));

        // The chest is no longer held, so only the day recorded in `trager_done_day` can still
        // keep a new one away.
        my.item[known_item.chest].have = 0;
        Assert.Equal(0, ChestsAfterRefills());
        game.Skip(TimeSpan.FromDays(1));
        Assert.Equal(1, ChestsAfterRefills());
        // On the new day a chest of another kind blocks it as well, so holding any one of the two
        // tested kinds is enough.
        my.item[known_item.extra_chest].have = 1;
        Assert.Equal(0, ChestsAfterRefills());
    }

    [Theory]
    [InlineData(1234, true)]
    [InlineData(4321, false)]
    public void Only_a_developer_can_reshuffle(int developersPass, bool offered)
    {
        // The save's player has the same name in both cases, so the pass decides whether the
        // button is offered.
        var settings = new game_settings { second_developer = new() { name = "たろう", pass = developersPass } };
        using var game = HeadlessGame.Start(Saves.Newcomer, settings: settings).Tap("釣り");
        Assert.Equal(offered, game.Shows("シャッフル"));
        if (offered)
            Assert.Equal(8, game.Tap("シャッフル").Pond.Count);
        // Once a cast is under way the button is gone, for the developer too.
        Assert.False(game.TapFish().Shows("シャッフル"));
    }

    [Fact]
    public void A_fish_and_a_fisher_who_leave_while_the_player_is_in_the_tent_take_their_labels_along()
    {
        using var game = HeadlessGame.Start(Saves.Middle).Stock();
        // The count with an empty pond and no fisher is the mark to which the labels must return.
        var bare = field_labels_d.Subtree().Count();
        man_box_d.man_on("はなこ", 1, my.outfit());
        game.Stock("メダカ").Tap("button_tento", settle: 1);

        // Both are cleared while the tent is open and the field is out of view, and their labels
        // must go all the same.
        fish_box_d.fish_clear();
        man_box_d.man_fishers_clear();
        Assert.Equal(bare, field_labels_d.Subtree().Count());
    }
}
