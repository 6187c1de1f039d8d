namespace Mizube.Game.Tests;

/// <summary>Trophies wait for the daily present, but a player who never takes it does not gather them without end.</summary>
public sealed class TrophyQueueTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 31)]
    [InlineData(31, 31)]
    public void A_new_days_trophy_waits_among_at_most_a_month_of_presents(int waiting, int after)
    {
        var save = Saves.Middle.With(() => (my.rank_in_pop, my.pop_last_day, my.present_item) =
            (1, 31, [.. Enumerable.Range(0, waiting).Select(_ => new my.tpresent { item_name = "クリスタルトロフィー", about = "前の日" })]));
        using var game = HeadlessGame.Start(save, web: new FaultyWeb(new NoWeb())).WaitForMail();
        Assert.Equal((after, 1), (my.present_item.Count, my.pop_last_day));
        Assert.Equal(waiting < rank_c.most_presents ? "06/01のデイリー人気Rankで1位入賞" : "前の日", my.present_item[^1].about);
    }
}
