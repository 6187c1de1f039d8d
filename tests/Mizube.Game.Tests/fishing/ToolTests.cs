/*
 * Upgrades rod, lure and bucket in the 釣り具 tabs and checks price, refusals and the menu badge. A
 * test starts from the Smith save, changes what its case needs, opens a tab through AtTab, and
 * compares the tool numbers in my.sao, my.esa and my.tate with those expected. Where saving
 * matters, the game is restarted before the numbers are read.
 */
namespace Mizube.Game.Tests;

public sealed class ToolTests
{
    static readonly PreparedSave Smith = Saves.Newcomer.Holding("竿工作キット", "ルアー工作キット", "バケツ工作キット")
        .With(() => (my.lv, my.gold, my.star) = (9, 500, 5));

    static HeadlessGame AtTab(PreparedSave save, string tab) => HeadlessGame.Start(save).Tap("釣り").Tap("釣り具").Tap(tab);

    /// <summary>
    /// Only the tool of the tab goes up by one: the 竿 row moves 3000 to 3001 and leaves 3100 and
    /// 3200 as they were.
    /// </summary>
    [Theory]
    [InlineData("竿", 3001, 3100, 3200, "30cmまで釣れる")]
    [InlineData("ルアー", 3000, 3101, 3200, "釣りチェイン率 Lv3")]
    [InlineData("バケツ", 3000, 3100, 3201, "釣り威力 +1.0")]
    public void An_upgrade_is_paid_once_however_often_it_is_pressed_and_is_kept(string tab, int rod, int lure, int bucket, string nextEffect)
    {
        using var game = AtTab(Smith, tab);
        // Read before the press, so that the sums at the end use the price in force at that
        // moment.
        var price = ttool.all.Single(tool => tool.tab == tab).next;
        var button = game.Pressable("upgrade_button")!;
        // Two presses land on different spots of the same button with no pause between them, yet
        // only one price may be taken.
        game.HoldAt(button.ScreenRect.Centre).TapAt(button.ScreenRect.Max - new Vector2(10), settle: 0);

        // Only the rod upgrade tells a story, which is also what sets toolup_event_done to 1
        // below.
        Assert.Equal(tab == "竿" ? 6 : 0, game.HearOutStory().Count);
        game.WaitFor(nextEffect).Wait(0.4f);
        Assert.Equal((Camera.Home, tab), (Scene.Camera.Position, my.sel_tool_tab));
        Assert.Equal(my.item_picture_or_none(lure), Scene.Root.Part<Sprite>("fish_box/uki_obj/uki_cg").Picture);
        // Tuple items are evaluated from left to right, so the tap on > has closed the tab before
        // game_mode is read.
        Assert.Equal((false, tgame_mode.fish1_point_select), (game.Tap(">").Shows(nextEffect), my.game_mode));

        game.Restart();
        Assert.Equal((rod, lure, bucket, tab == "竿" ? 1 : 0), (my.sao, my.esa, my.tate, my.toolup_event_done));
        Assert.Equal((500 - price.unlock_need_gold, 5 - price.need_star), (my.gold, my.star));
    }

    /// <summary>
    /// The first row lacks both gold and stars, and only the gold is named, so gold is checked
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "お金が足りません")]
    [InlineData(500, 0, "★が足りません")]
    public void A_shortage_is_named_and_changes_nothing(int gold, int stars, string refusal)
    {
        using var game = AtTab(Smith.With(() => (my.gold, my.star) = (gold, stars)), "バケツ").Tap("upgrade_button", settle: 4);
        Assert.Equal([refusal], game.LogLines);
        Assert.Equal((my.first_tate, gold, 0), (my.tate, my.gold, tool_box_d.tool_check_ok(2)));
    }

    [Theory]
    [InlineData(3000, 1, "Lv2でアンロック")]
    [InlineData(3028, 60, "これ以上強化できません")]
    public void No_upgrade_is_offered_beyond_the_level_or_the_last_rod(int rod, int level, string reason)
    {
        using var game = AtTab(Smith.With(() => (my.sao, my.lv) = (rod, level)), "竿");
        Assert.True(game.Shows(reason));
        Assert.Null(game.Pressable("upgrade_button"));
        Assert.Equal(0, tool_box_d.tool_check_ok(0));
    }

    [Fact]
    public void The_badge_counts_the_upgrades_for_which_the_kit_is_held()
    {
        // Holding with 0 takes the lure kit out of Smith again, which leaves two of the three
        // tools to count.
        using var game = HeadlessGame.Start(Smith.Holding(0, "ルアー工作キット"));
        Assert.Equal(2, menu_box_d.menu_list.Single(entry => entry.name == "釣り").check_light);
    }
}
