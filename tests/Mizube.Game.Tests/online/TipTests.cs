namespace Mizube.Game.Tests;

public class TipTests
{
    const string Present = "『設定』の中に、毎日のプレゼントが届いておりますぞ";

    /// <summary>The tip on show, once it can be read: between two tips the banner is blank for a moment.</summary>
    static string Tip(HeadlessGame game)
    {
        string? shown = null;
        game.WaitUntil(() => (shown = game.Labels.FirstOrDefault(label => label.Name == "tip" && label.Parent!.Name == "banner")?.PlainText) is not null, within: 2);
        return shown!;
    }

    /// <summary>The tips that the banner shows over that long.</summary>
    static HashSet<string> Watch(HeadlessGame game, float seconds)
    {
        var seen = new HashSet<string>();
        for (var end = Clock.Time + seconds; Clock.Time < end; game.Wait(0.5f))
            seen.Add(Tip(game));
        return seen;
    }

    /// <summary>The words of the tips among which the banner picks just now.</summary>
    static string[] BannerNow() => [.. guide_tips.banner_now_indices().Select(index => guide_tips.banner[index].words)];

    [Fact]
    public void The_first_step_is_told_only_while_there_is_a_fishing_button_to_press()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        Assert.Equal(guide_tips.first_step, Tip(game));

        game.TapEntry("作成");
        Assert.DoesNotContain(guide_tips.first_step, Watch(game, 40));

        game.TapEntry(">");
        Assert.Equal(guide_tips.first_step, Tip(game));
    }

    [Fact]
    public void The_present_is_no_longer_announced_once_it_was_taken()
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        Assert.Contains(Present, Watch(game, 16 * guide_tips.banner.Length));

        game.TakePresent();
        Assert.DoesNotContain(Present, Watch(game, 16 * guide_tips.banner.Length));
    }

    [Fact]
    public void The_present_tip_gives_way_as_soon_as_the_present_is_taken()
    {
        using var game = HeadlessGame.Start(Saves.Middle);
        game.WaitUntil(() => Tip(game) == Present, within: 16 * guide_tips.banner.Length);
        var shown_at = Clock.Time;

        game.TakePresent();
        // Taking it is over well before the tip's time on the banner would be.
        Assert.InRange(Clock.Time - shown_at, 0, 10);
        Assert.NotEqual(Present, Tip(game));
    }

    /// <summary>The tips of the guide's table that tell of things, by their place in it.</summary>
    public static TheoryData<int> TipsOnThings() => [.. Enumerable.Range(0, guide_tips.banner.Length).Where(index => guide_tips.banner[index].tells_of.Length > 0)];

    /// <summary>A tip on what some things do waits until all of them are there, whatever the level.</summary>
    [Theory]
    [MemberData(nameof(TipsOnThings))]
    public void A_tip_waits_for_what_it_tells_of(int index)
    {
        var (tip, needed) = (guide_tips.banner[index].words, guide_tips.banner[index].tells_of);
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.lv = 40));
        foreach (var item in needed)
        {
            Assert.DoesNotContain(tip, BannerNow());
            my.item[my.item_num(item)].have = 1;
        }
        Assert.Contains(tip, BannerNow());
    }

    [Fact]
    public void Without_a_server_no_tip_speaks_of_rankings_or_other_players()
    {
        using var game = HeadlessGame.Start(Saves.Late);
        Assert.False(my.settings.has_server);
        Assert.DoesNotContain(BannerNow(), tip => tip.Contains("順位", StringComparison.Ordinal) || tip.Contains("メール", StringComparison.Ordinal) || tip.Contains("釣り人", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shelf_tip_comes_with_the_first_stall()
    {
        const string shelf = "棚に並べた品は、留守の間にも売れてゆきますぞ";
        using var game = HeadlessGame.Start(Saves.Newcomer.Holding("たき火").Holding(2, "枝", "タニシ").With(() => my.lv = 5));
        Assert.DoesNotContain(shelf, Watch(game, 16 * guide_tips.banner.Length));

        game.OpenMaking("工作").Make("販売台");
        Assert.Contains(shelf, Watch(game, 16 * guide_tips.banner.Length));
    }
}
