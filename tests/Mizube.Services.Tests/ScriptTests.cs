namespace Mizube.Services.Tests;

/// <summary>What the seven scripts store and answer.</summary>
public class ScriptTests : ServerFixture
{
    const string Presence = "hona.php?mode=hona", Popularity = "rank.php?mode=rank", Overall = "rank2.php?mode=rank2";
    const string NoSave = "### ERROR .... ###";

    [Theory]
    [InlineData(Presence, "hona")]
    [InlineData(Popularity, "rank")]
    [InlineData(Overall, "rank2")]
    [InlineData("rank_area.php?mode=rankarea&map=3", "area3")]
    public async Task APlayerHasOneRowWithTheLatestReport(string script, string tag)
    {
        const string name = "王子 & '); --+%";
        await Report(script, name, 900);
        Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal($"{tag},{name},7,40,2026/06/01 12:01:01,{PlayData("海")}<br>", await Report(script, name, 40, "海"));
    }

    [Fact]
    public async Task PresenceShowsADayOfPlayersWithTheSendersPlaceFirst()
    {
        await Report(Presence, "gone");
        Clock.Advance(TimeSpan.FromHours(2));
        foreach (var (name, place) in new[] { ("near1", "池"), ("far1", "海"), ("near2", "池"), ("far2", "湖") })
            await Report(Presence, name, place: place);
        Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal(["me", "near2", "near1", "far2", "far1"], Column(await Report(Presence, "me"), 1));

        for (var i = 0; i < 35; i++)
            await Report(Presence, $"crowd{i}", place: "海");
        var names = Column(await Report(Presence, "me"), 1);
        Assert.Equal(30, names.Length);
        Assert.Equal(["me", "near2", "near1", "crowd34"], names[..4]);
        Assert.Equal(30, Rows(await Report(Presence, "me", place: "海")).Length);
    }

    [Fact]
    public async Task ARankingHoldsTheBestHundredAndTiesGoToTheEarlier()
    {
        await Report(Overall, "late", 1);
        await Report(Overall, "early", 500);
        await Report(Overall, "late", 500);
        Assert.Equal(["early", "late"], Column(await Report(Overall, "early", 500), 1));

        for (var score = 10; score < 120; score++)
            await Report(Overall, $"p{score}", score);
        string[] best = ["early", "late", .. Enumerable.Range(22, 98).Reverse().Select(score => $"p{score}")];
        Assert.Equal(best, Column(await Report(Overall, "last"), 1));
    }

    [Fact]
    public async Task BoardsAreApartAndOnlyPopularityEndsAtLocalMidnight()
    {
        string[] boards = [Popularity, Overall, "rank_area.php?mode=rankarea&map=1", "rank_area.php?mode=rankarea&map=6"];
        for (var i = 0; i < boards.Length; i++)
            await Report(boards[i], $"p{i}", 10);
        Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1));
        Assert.Equal(["p0", "me"], Column(await Report(Popularity, "me"), 1));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["me"], Column(await Report(Popularity, "me"), 1));
        for (var i = 1; i < boards.Length; i++)
            Assert.Equal([$"p{i}", "me"], Column(await Report(boards[i], "me"), 1));
    }

    [Fact]
    public async Task MailGoesOnlyToItsAddresseesCheckOldestFirst()
    {
        await Get("mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata=choco");
        await Get("mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata=");
        Assert.Equal("OK", await Get("mail.php?mode=send&name=B&pass=2&to_name=A&to_pass=1&playdata=motion3"));
        Assert.Equal("", await Get("mail.php?mode=mail&name=B&pass=3"));
        using var head = await Http.SendAsync(new(HttpMethod.Head, $"{Address}{OnlineServices.ScriptRoot}mail.php?mode=mail&name=B&pass=2"));

        Assert.Equal($"mail,A,1,B,2,{Noon},choco<br>mail,A,1,B,2,{Noon},<br>", await Get("mail.php?mode=mail&name=B&pass=2"));
        Assert.Equal("", await Get("mail.php?mode=mail&name=B&pass=2"));
    }

    [Fact]
    public async Task ConcurrentChecksReceiveEachMailOnce()
    {
        var answers = await Task.WhenAll(Enumerable.Range(0, 100).Select(async sender =>
        {
            await Get($"mail.php?mode=send&name=A&pass={sender}&to_name=B&to_pass=2&playdata=cake");
            return await Get("mail.php?mode=mail&name=B&pass=2");
        }));
        Assert.Equal(Enumerable.Range(0, 100), Column(string.Concat(answers), 2).Select(int.Parse).Order());
    }

    [Fact]
    public async Task ATentAnswersWithItsLayoutAndNewestTenComments()
    {
        const string load = "tento/tento.php?mode=load&name=James&pass=7";
        Assert.Equal("", await Get(load));
        var comments = "";
        for (var visitor = 0; visitor < 12; visitor++)
            comments = await Get($"tento/tento.php?mode=comment&name=James&pass=7&comment=遊びに来ました!,V,{visitor}");
        Assert.Equal(Enumerable.Range(2, 10).Reverse().Select(visitor => $"mes,{Noon},遊びに来ました!,V,{visitor}"), Rows(comments));
        Assert.Equal(comments, await Get(load));

        foreach (var layout in new[] { "0,0,", "9000,9100,1_0_9300," + string.Concat(Enumerable.Repeat("-2_3_9200_-1,", 149)) })
        {
            await Get($"tento/tento.php?mode=save&name=James&pass=7&playdata={layout}");
            Assert.Equal($"tento,James,7,{Noon},{layout}<br>{comments}", await Get(load));
        }
        Assert.Equal("", await Get("tento/tento.php?mode=load&name=James&pass=8"));
    }

    [Fact]
    public async Task AMovedSaveComesBackUnchangedUntilDeletedOrAWeekOld()
    {
        const string load = "savedata/savedata.php?mode=load&file=..王子,777", delete = "savedata/savedata.php?mode=del&file=..王子,777";
        const string player = "{\n\"mes\":\"<b>a&b=c+d</b><br>\"}";
        var items = $"{{\"list\":[{string.Join(',', Enumerable.Repeat("{\"have\":0}", 100_000))}]}}";
        Assert.Equal(NoSave, await Get(load));
        await Upload("..王子,777", "{}", "{}");
        Assert.Equal(new(200, "OK"), await Upload("..王子,777", player, items));

        Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        Assert.Equal(["", player, items], (await Get(load)).Split("#{"));
        Assert.Equal(NoSave, await Get("savedata/savedata.php?mode=load&file=..王子,778"));
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(NoSave, await Get(load));

        await Upload("..王子,777", player, "{}");
        Assert.Equal("OK", await Get(delete));
        Assert.Equal(NoSave, await Get(load));
        Assert.Equal(NoSave, await Get(delete));
    }
}
