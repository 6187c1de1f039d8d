namespace Mizube.Game.Tests;

/// <summary>A server's numbers are brought into the game's ranges as they arrive, and a code that the game lacks is told once.</summary>
public sealed class HostileNumberTests
{
    const string Day = "2026/06/01 11:00:00";

    readonly FaultyWeb web = new(new NoWeb());

    /// <summary>A player of that level, pass and score, in a hair of no known style and with a hat code of no block at all.</summary>
    static string Row(string tag, string name, string pass, string lv, string score) =>
        $"{tag},{name},{pass},{score},{Day},{lv},3000,3100,3200,123456,7600,0,7500,7299,7300,7400,0,はじまりの池,0,0,0<br>";

    [Fact]
    public void Levels_passes_and_scores_from_a_server_stay_in_range_and_an_unknown_outfit_code_is_told_once()
    {
        web.Intercept = request => WebAnswer.Success(request.Url.Split("mode=")[1].Split('&')[0] switch
        {
            "hona" => Row("hona", "低", "-5", "-2147483648", "-1") + Row("hona", "高", "2147483647", "2147483647", "2147483647"),
            "rank2" => Row("rank2", "低", "-5", "-2147483648", "-1"),
            "mail" => "mail,低,-5,たろう,1234,today,<br>",
            _ => "",
        });
        using var game = HeadlessGame.Start(Saves.Newcomer, web: web).WaitForMail();
        Assert.Equal([(0, 0, 0), (99_999_999, 60, int.MaxValue)], my.rank.Select(row => (row.pass, row.lv, row.score)));
        Assert.Equal((tslot.hair.fallback_code, 0), (my.rank[0].hair, my.rank[0].hat));

        // A sender's level far below the player's counts a tenth, where a level that wrapped round once counted double.
        Assert.Equal(((0, "低"), 40), ((Assert.Single(my.maillog).from_pass, my.maillog[0].from_name), my.pop));

        Assert.True(game.TapFisher("低").Shows("低(Lv0)"));
        Assert.True(game.Tap("とじる").Wait(0.5f).TapFisher("高").Shows("高(Lv60)"));
        game.Tap("とじる").Wait(0.5f);
        Assert.True(game.Tap("button_setting").Tap("ranking_button").Tap("総合").Shows("低 Lv0\n総合 0点"));
        game.Tap("back_button");

        for (var poll = 0; poll < 3; poll++)
            game.Skip(TimeSpan.FromMinutes(5)).Wait(0.3f).WaitForWeb();
        Assert.Equal(4, web.Requests.Count(request => request.Url.Contains("mode=hona")));
        Assert.Single(game.Log.Lines, line => line.Contains("item = 7299"));
        Assert.Single(game.Log.Lines, line => line.Contains("item = 123456"));
        Assert.Empty(game.Log.Errors);
    }
}
