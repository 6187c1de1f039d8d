/*
 * Covers the sales shelves in my.tana, the customers who buy from them, and how shelves and other
 * objects appear in the scene. Stocked puts a number of skewers on the first shelf, and the tests
 * then pass time, call customers or tap the scene. Sales are checked as a pair, units left and
 * gold earned, so that neither can change without the other.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class ShelfTests
{
    const string Skewer = "メダカの串焼き";

    static PreparedSave Stocked(int count) => Saves.Newcomer.Holding("販売台").With(() =>
        (my.tana[0].set_item, my.tana[0].set_a) = (my.item_num(Skewer), count));

    /// <summary>
    /// One unit sells per full 600 seconds once 1200 have passed: 1150 gives 0, 1200 gives 2, 18000
    /// gives 30. The 400 days also give 30 although 40 units are in stock, so the limit lies in the
    /// time counted. A clock set back sells nothing.
    /// </summary>
    [Theory]
    [InlineData(1150, 0)]
    [InlineData(1200, 2)]
    [InlineData(5 * 3600, 30)]
    [InlineData(400 * 24 * 3600, 30)]
    [InlineData(-3600, 0)]
    public void Time_away_sells_a_unit_every_ten_minutes_from_twenty_on(int seconds, int sold)
    {
        using var game = HeadlessGame.Launch(Stocked(40)).Skip(TimeSpan.FromSeconds(seconds)).PassTitle().Wait(1.1f);
        // The second launch shows that the sale was saved and is not made again.
        game.Relaunch();
        Assert.Equal((40 - sold, sold * my.sell_gold(my.item_num(Skewer))), (my.tana[0].set_a, my.gold));
    }

    [Fact]
    public void Three_customers_after_the_last_unit_pay_for_it_once_and_all_leave()
    {
        using var game = HeadlessGame.Start(Stocked(1));
        for (var i = 0; i < 3; i++)
            custmer_box_d.custmer_on();
        // ToList copies the children, as the live list changes while customers leave.
        var first = custmer_box_d.Node.Children.ToList();
        game.WaitUntil(() => first.TrueForAll(customer => customer.Destroyed), within: 30);

        Assert.Equal((0, my.sell_gold(my.item_num(Skewer))), (my.tana[0].set_a, my.gold));
        Assert.True(game.Shows("売切"));
        Assert.False(game.Restart().Shows("売切"));
    }

    [Fact]
    public void A_dish_keeps_its_shelf_and_a_new_one_takes_the_last_empty_one()
    {
        using var game = HeadlessGame.Start(Stocked(1).Holding("販売台・枠拡張", "販売台・枠拡張T").With(() => my.tana[2].set_item = 5001));
        Assert.Same(my.tana[0], shelves.slot_for(my.item_num(Skewer)));
        Assert.Same(my.tana[2], shelves.slot_for(5002));
    }

    [Fact]
    public void A_tapped_shelf_is_named_and_the_camera_comes_home_even_after_a_second_tap_on_the_way()
    {
        using var game = HeadlessGame.Start(Stocked(1)).Wait(1);
        Vector3 Shelf() => shelves.stand(0).Position + Camera.Up * 0.5f;
        game.TapWorld(Shelf(), settle: 1);
        Assert.True(game.Shows("選択中>販売台"));

        // A settle of 0.1 puts the second shelf tap into the camera's way back. The exact
        // comparison with Camera.Home fails if that tap makes the camera remember a halfway point
        // as its home.
        game.Tap("もどる", settle: 0.1f).TapWorld(Shelf(), settle: 1).Tap("もどる", settle: 1);
        Assert.Equal((Camera.Home, 0), (Scene.Camera.Position, my.man_tap_mode));
        Assert.NotNull(game.Pressable("釣り"));
    }

    [Fact]
    public void The_fish_tags_stay_below_the_labels_of_the_shelves()
    {
        using var game = HeadlessGame.Start(Saves.Late.With(() =>
            my.tana.ForEach(slot => (slot.set_item, slot.set_a) = (my.item_num("アンモナイトのバター焼き"), 9)))).TapEntry("釣り");
        // Screen Y grows upwards here: the lowest edge of a label is its Min.Y, and the top of
        // each fish tag must not pass it.
        var lowest_label = Enumerable.Range(0, my.max_tana()).Min(i => field_labels_d.Part<Widget>($"tana_label{i}").ScreenRect.Min.Y);
        for (var pond = 0; pond < 20; pond++)
        {
            game.Stock([.. Enumerable.Repeat("メダカ", 8)]).Wait(2);
            var tags = game.Labels.Where(label => label.Text == "3cm").Select(label => (Widget)label.Parent!).ToList();
            Assert.Equal(8, tags.Count);
            Assert.InRange(tags.Max(tag => tag.ScreenRect.Max.Y), 0, lowest_label);
        }
    }

    [Fact]
    public void A_move_leaves_the_fire_and_the_aquarium_behind_and_takes_the_tent_along()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding("たき火", "金魚鉢", "テント", "第一封印門のカギ", "太古の水辺の鍋")).Wait(1);
        // Counts only active objects at full scale, and reads the scene afresh on each call.
        string[] Shown() => [.. obj_box_d.Children.Where(obj => obj.Active && obj.Scale.X == 1).Select(obj => obj.Get<obj_c>()!.item_name)];
        Assert.Equivalent((string[])["たき火", "金魚鉢", "テント"], Shown(), strict: true);

        game.TapEntry("冒険").Wait(0.5f).Tap("太古の水辺").WaitUntil(() => my.map == "太古の水辺").Wait(0.1f);
        Assert.Equivalent((string[])["太古の水辺の鍋", "テント"], Shown(), strict: true);
    }
}
