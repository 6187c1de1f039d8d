/*
 * Tests of gathering at the bush, stump and rock spots. Each place has one spot, which draws on
 * the grass, wood or stone pool. A test opens the gathering menu, goes to the spot and gathers,
 * then checks the find, the hunger and the three pools. Finds are counted through `get_num` of the
 * items numbered below `my.first_sao`.
 */
namespace Mizube.Game.Tests;

public sealed class GatherTests
{
    /// <summary>
    /// The change is applied to the save before the game starts, and the helper returns with the
    /// spot's menu open.
    /// </summary>
    static HeadlessGame AtTheBush(Action change) => HeadlessGame.Start(Saves.Newcomer.Holding("茂み").With(change)).Tap("採取").Tap("茂み");

    static int Found => my.item.Take(my.first_sao).Sum(state => state.get_num);

    /// <summary>
    /// The pools start at 3 each, and the one shown as 2 is the pool that the spot draws on. Places
    /// 4 to 6 use the same three pools again.
    /// </summary>
    [Theory]
    [InlineData(1, "茂み", 2, 3, 3, "grass")]
    [InlineData(2, "切り株", 3, 2, 3, "ono")]
    [InlineData(3, "岩", 3, 3, 2, "pick")]
    [InlineData(4, "星鯨の入江の岩", 3, 3, 2, "pick")]
    [InlineData(5, "ハカミア湖の茂み", 2, 3, 3, "grass")]
    [InlineData(6, "天界霊山の切り株", 3, 2, 3, "ono")]
    public void Each_spot_yields_its_own_things_for_one_unit_of_its_pool(int place, string spot, int grass, int wood, int stone, string sound)
    {
        using var game = HeadlessGame.Start(Saves.Late.With(() => my.map = my.map_name(place)));
        // Copies the plain numbers, because the item states themselves change with the find.
        var before = my.item.ConvertAll(state => state.get_num);
        game.Tap("採取").Tap(spot).Gather();
        Assert.Equal((spot, tgame_mode.idle), (my.sel_group, my.game_mode));
        Assert.Contains(sound, game.Sounds);

        game.Restart();
        var found = Assert.Single(my.items_where(i => i < my.first_sao && my.item[i].get_num > before[i]));
        // Hunger began at its maximum, so only the cost of the thing found may be missing.
        Assert.Equal((spot, my.max_onaka() - my.fish_need_onaka(found)), (my.item_d[found].kind3, my.onaka));
        Assert.Equal((grass, wood, stone), (my.grass_pool, my.wood_pool, my.stone_pool));
    }

    [Fact]
    public void The_walk_to_a_spot_brings_it_out_from_behind_the_menu()
    {
        using var game = AtTheBush(() => { }).Wait(2);
        Assert.InRange(Scene.Camera.WorldToScreen(tplace.spot_pos).X, Scene.Width / 2, theme.list_width - 70);
    }

    [Fact]
    public void A_first_find_waits_for_a_tap_and_can_bring_a_level_up_on_the_last_hunger()
    {
        using var game = AtTheBush(() => (my.onaka, my.exp) = (1, 9)).Tap("取る").Wait(3);
        // Hunger is already spent while the banner stands, but the find is counted only after the
        // tap.
        Assert.Equal((true, 0, 0), (game.Shows("NEW!"), Found, my.onaka));
        game.Land();
        // With 9 experience the one point of this find is enough to reach level 2.
        Assert.Equal(("茂み", 1, 2, 1), (my.sel_group, Found, my.lv, my.star));
    }

    /// <summary>
    /// Each row lets one condition fail: an empty pool, no hunger left, or a tool whose reach of 1
    /// is too short to get anything. Pool and hunger must come out as they went in.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10, "グラスプールが0になったので採取できません")]
    [InlineData(1, 0, 10, "お腹が足りません")]
    [InlineData(1, 5, 1, "何も取れなかった...")]
    public void A_gather_that_comes_to_nothing_costs_nothing(int pool, int hunger, int reach, string line)
    {
        using var game = AtTheBush(() => (my.grass_pool, my.onaka) = (pool, hunger));
        my.item_d[my.sao].cm = reach;
        game.Gather();
        Assert.Equal((line, pool, hunger, 0), (game.LogLines[0], my.grass_pool, my.onaka, Found));
    }
}
