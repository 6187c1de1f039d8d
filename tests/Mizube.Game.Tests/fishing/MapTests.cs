/*
 * Tests of moving between places on the adventure map. A move is paid in hunger, and the stage
 * changes only after a delay, so the tests wait for the arrival line before they check the result.
 * A refusal leaves `map_mode` at 1, which means the map is still open; 0 means it has closed.
 */
namespace Mizube.Game.Tests;

public class MapTests
{
    /// <summary>
    /// Gives the numbers of all active stages rather than the first, so two stages shown at once
    /// would fail the comparison.
    /// </summary>
    static IEnumerable<int> StagesOn => Enumerable.Range(1, 6).Where(place => stage_c.root_of(place)!.Active);

    [Fact]
    public void A_move_costs_hunger_changes_the_stage_and_is_kept()
    {
        using var game = HeadlessGame.Start(Saves.Traveller.With(() => my.onaka = 3));
        game.Tap("冒険").Tap("太古の水辺", settle: 0.2f);
        // Shortly after the tap the old stage must still stand alone.
        Assert.Equal([1], StagesOn);

        game.WaitFor("『太古の水辺』に到着しました!");
        Assert.Equal([2], StagesOn);
        Assert.Equal(("Main", 0, 0), (my.sel_group, my.map_mode, my.menu_enabled_off));

        game.Restart();
        Assert.Equal(("太古の水辺", 0), (my.map, my.onaka));
        Assert.Equal([2], StagesOn);
    }

    /// <summary>
    /// The way to 太古の水辺 costs 3, as the test above shows, so a hunger of 2 falls just short.
    /// </summary>
    [Theory]
    [InlineData("太古の水辺", "お腹が足りません")]
    [InlineData("はじまりの池", "今、たろう様がいる所でございます")]
    public void A_refused_move_leaves_the_map_open_and_costs_nothing(string place, string answer)
    {
        using var game = HeadlessGame.Start(Saves.Traveller.With(() => my.onaka = 2));
        game.Tap("冒険").Tap(place).WaitFor(answer).Wait(1.5f);
        Assert.Equal(("はじまりの池", 2, 1), (my.map, my.onaka, my.map_mode));
    }

    [Fact]
    public void The_market_is_reached_from_the_map_for_nothing()
    {
        using var game = HeadlessGame.Start(Saves.Traveller.Holding("市場"));
        game.Tap("冒険").Wait(1).Tap("市場");
        Assert.Equal(("市場", 0, 10), (my.sel_group, my.map_mode, my.onaka));
    }

    [Fact]
    public void Each_key_opens_its_own_place_and_skates_make_every_way_cheaper()
    {
        using var game = HeadlessGame.Start(Saves.Traveller.Holding("第三封印門のカギ", "ローラースケート"));
        game.Tap("冒険").Wait(1);
        // The third key opens the third place but not the market, which is looked for and must be
        // missing. Sorting by `map_num` makes the order on the screen irrelevant.
        Assert.Equal(["はじまりの池", "太古の水辺", "星鯨の入江"], game.Texts.Intersect([.. my.map_names, "市場"]).OrderBy(my.map_num));
        // The skates lower the way to 太古の水辺 from 3 to 2. The current place shows no price at all.
        Assert.Equal(["現在地", "お腹 -2", "お腹 -4"], game.Texts.Where(text => text == "現在地" || text.StartsWith("お腹 -")));

        game.Tap(">>").Wait(1);
        Assert.Equal(0, my.map_mode);
        Assert.False(game.Shows("現在地"));
    }
}
