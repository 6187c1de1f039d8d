/*
 * Tests of opening chests, where the player picks one of several and receives only what that one
 * holds. The first test plays the whole scene and compares the player's belongings before and
 * after. The others draw 600 deals straight from `trager_box_d` and check which amounts turn up
 * and how often. A game has to be running first, because the deals depend on the loaded player.
 */
namespace Mizube.Game.Tests;

public class ChestTests
{
    /// <summary>
    /// The kind must be set before dealing, since `trager_box_in` takes no argument and deals for
    /// the mode last set.
    /// </summary>
    static List<IReadOnlyList<ttrager>> Deals(int kind)
    {
        trager_box_d.trager_mode(kind);
        return [.. Enumerable.Range(0, 600).Select(_ => trager_box_d.trager_box_in())];
    }

    [Theory]
    [InlineData("宝箱", 1)]
    [InlineData("Extra宝箱", 2)]
    [InlineData("Ultra宝箱", 3)]
    [InlineData("Ultra宝箱", 4)]
    public void The_picked_chest_is_used_up_and_only_its_content_is_paid(string chest, int seed)
    {
        // Pool and hunger start at 0 so that a gain of either has room and shows up.
        using var game = HeadlessGame.Start(Saves.Traveller.Holding(2, chest).With(() => my.fish_pool = my.onaka = 0), seed: seed);
        var before = Purse();
        // The tap on `trager0` comes after the pick and must not change it. The button to accept
        // is still missing at about six seconds and appears within the next 0.4.
        game.Tap(chest, settle: 0.1f).Tap("trager1", settle: 0.1f).Tap("trager0", settle: 0.1f).Wait(5.8f);
        Assert.False(game.Shows("受け取る"));

        // Read before accepting, because the scene closes then and its labels go with it.
        var promise = game.Wait(0.4f).Labels.Single(label => label.ToString().Contains("trager1/")).PlainText;
        game.Tap("受け取る");
        Assert.Equal(("Main", 0), (my.sel_group, my.trager_mode));

        game.Restart();
        // `Except` compares name and amount together, so exactly the entries that changed remain,
        // and there must be just one.
        var gained = Assert.Single(Purse().Except(before));
        Assert.Contains(gained.name, promise);
        Assert.Equal((1, 1), (game.Held(chest), my.trager_num));

        static (string name, int amount)[] Purse() =>
        [
            ("お金", my.gold), ("★", my.star), ("Qコイン", my.q), ("FP", my.fish_pool), ("お腹", my.onaka), (my.item_d[1].name, my.item[1].have),
        ];
    }

    /// <summary>
    /// The expected arrays list every amount that may occur, and the comparison is exact: a missing
    /// value fails as much as a surplus one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 5 }, new[] { 1, 2, 10 }, new[] { 1, 2, 3, 4, 10 })]
    [InlineData(2, new[] { 5, 9 }, new[] { 12, 13, 21 }, new[] { 26, 28, 30, 32, 44 })]
    [InlineData(3, new[] { 9, 13 }, new[] { 23, 24, 32 }, new[] { 62, 64, 66, 68, 80 })]
    public void Finer_chests_hold_more(int kind, int[] stars, int[] coins, int[] smallFish)
    {
        using var game = HeadlessGame.Start(Saves.Traveller);
        var deals = Deals(kind);
        Assert.Equal(stars, Amounts(content => content.star));
        Assert.Equal(coins, Amounts(content => content.q));
        Assert.Equal(smallFish, Amounts(content => content.a));
        Assert.Empty(Amounts(content => content.exp));
        // Each position should hold an item in about a third of the 600 deals, around 200, and the
        // range leaves room for chance.
        Assert.All([0, 1, 2], chest => Assert.InRange(deals.Count(deal => deal[chest].item > 0), 150, 250));

        // Zero means that the content is of another sort, so it is dropped before the distinct
        // amounts are sorted.
        IEnumerable<int> Amounts(Func<ttrager, int> amount) => deals.SelectMany(deal => deal.Select(amount)).Where(n => n > 0).Distinct().Order();
    }

    [Fact]
    public void The_tent_adds_furniture_to_plain_chests_and_experience_to_finer_ones()
    {
        using var game = HeadlessGame.Start(Saves.Traveller.Holding("テント"));
        Assert.InRange(Deals(1).Count(deal => deal.Any(content => my.item_d[content.item].kind2 == "家具")), 80, 160);
        var experience = Deals(3).SelectMany(deal => deal).Select(content => content.exp).Where(exp => exp > 0).ToList();
        Assert.InRange(experience.Count, 80, 160);
        // The amount scales with the player's level: between a seventh and a fifth of the
        // experience that the level needs.
        Assert.All(experience, exp => Assert.InRange(exp, my.need_exp(my.lv) / 7, my.need_exp(my.lv) / 5));
    }
}
