/*
 * Walks through the settings window: its tabs and pages, the hidden way to the save move, the
 * offer of a review and the tester's switch, and at the end the scene switcher. What a player is
 * offered depends on the state in `my` and on the `settings` passed at the start, so each test
 * prepares these first and then reads the visible pages, labels or opened links.
 */
using static Mizube.Game.screens;

namespace Mizube.Game.Tests;

public class SettingsTests
{
    const string Review = "レビューを書く", HideNames = "釣り人名>撮影用に隠す";

    /// <summary>
    /// The pages switched on, in the order in which they lie in the window; the save move lies over
    /// another page, so two can be on at once.
    /// </summary>
    static IEnumerable<string> Pages => option_box_d.Node.Part<Node>("frame/pages").Children.Where(page => page.Active).Select(page => page.Name);

    [Fact]
    public void Each_tab_shows_its_page_and_the_last_one_is_kept()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.q = 1200)).Tap("button_setting");
        Assert.True(my.option_mode == 1 && game.Shows("たろう様のプレーデータ") && game.Shows("Qコイン: 1,200枚"));
        (string, string)[] pages = [("釣り人", "fishers"), ("ランキング", "ranking"), ("プレゼント", "present"), ("データ", "playdata"), ("クレジット", "credit")];
        foreach (var (tab, page) in pages)
        {
            game.Tap(tab);
            Assert.Equal([page + "_box"], Pages);
        }

        game.Tap("ショップ");
        Assert.True(shop_box_d.Node.Active);
        game.Tap("もどる").Tap("transport_button");
        Assert.Equal(["credit_box", "transport_box"], Pages);
        game.Tap("option_box/back_button");
        Assert.Equal(0, my.option_mode);
        game.Tap("button_setting");
        // Closing the window also closed the save move, while the tab beneath it was kept.
        Assert.Equal(["credit_box"], Pages);
    }

    /// <summary>
    /// A stray tap before the start or on 釣り人 in between does no harm. A missing first tap does,
    /// and so does touching the icon too early: after `1rc!` the remaining `ppcc` is not enough.
    /// </summary>
    [Theory]
    [InlineData("1rcppcc", "1rcppcc", true)]
    [InlineData("1rcppcc", "r1rfcppcc", true)]
    [InlineData("1rcppcc", "rcppcc", false)]
    [InlineData("1rcppcc", "1rc!ppcc", false)]
    [InlineData("", "c!", false)]
    public void Only_the_whole_sequence_opens_the_save_move(string sequence, string taps, bool opens)
    {
        var targets = new Dictionary<char, string>
        { ['1'] = "データ", ['f'] = "釣り人", ['r'] = "ランキング", ['c'] = "クレジット", ['p'] = "プレゼント", ['!'] = "credit_icon" };
        using var game = HeadlessGame.Start(Saves.Newcomer, settings: new() { transfer_sequence = sequence }).Tap("button_setting");
        // Every row ends with a tap on the icon, which is what checks the sequence.
        foreach (var tap in taps + "!")
            game.Tap(targets[tap], settle: 0);
        Assert.Equal([opens ? "transport_box" : "credit_box"], Pages);
    }

    [Theory]
    [InlineData(10, "https://example.com/review", true)]
    [InlineData(9, "https://example.com/review", false)]
    [InlineData(10, "", false)]
    public void The_review_is_offered_from_level_ten_when_it_has_an_address(int level, string address, bool offered)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.lv = level), settings: new() { review_address = address })
            .Tap("button_setting");
        Assert.Equal((offered, false), (game.Shows(Review), game.Shows(HideNames)));
        if (!offered)
            return;
        Assert.Equal([new(address)], game.Tap(Review).OpenedLinks);
        // Once followed, the offer is gone for good, even after a restart.
        Assert.False(game.Tap("戻る").TakePresent().Restart().Tap("button_setting").Shows(Review));
    }

    [Fact]
    public void The_tester_can_hide_the_fishers_names()
    {
        // The tester is known by name, and たろう is what the newcomer is called.
        using var game = HeadlessGame.Start(Saves.Newcomer, settings: new() { tester = new() { name = "たろう" } }).Tap("button_setting");
        game.Tap(HideNames);
        Assert.Equal(1, my.option_name_hidden);
        game.Tap("釣り人名>表示する");
        Assert.Equal(0, my.option_name_hidden);
    }

    [Fact]
    public void The_leftover_scene_switcher_leaves_the_game_running_and_opens_no_empty_address()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        var switcher = new to_change(new("opening"), new("extra"), new("load"));
        foreach (var word in (string[])["main", "go_title", "stage3", "tweet", "etc", "review"])
            switcher.on_to_change(word);
        // The word `stage3` sets both values; the other words must leave them alone.
        Assert.Equal((3, 13), (my.stage, my.start_room));
        // No addresses are set yet, so `tweet` and `review` have nothing to open.
        Assert.Empty(game.OpenedLinks);
        Assert.NotNull(game.Wait(1).Pressable("釣り"));

        my.settings = new() { share_address = "https://example.com/share", escape_game_title = "灯台&海" };
        switcher.on_to_change("tweet");
        // The title holds an ampersand on purpose: unescaped, it would end the `text` parameter
        // after 灯台.
        Assert.StartsWith("『灯台&海』\n　脱出成功!", System.Web.HttpUtility.ParseQueryString(game.OpenedLinks.Single().Query)["text"]);
    }
}
