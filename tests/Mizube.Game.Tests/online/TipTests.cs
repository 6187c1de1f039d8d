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
}
