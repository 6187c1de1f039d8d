using Mizube.Server;

namespace Mizube.Game.Tests;

/// <summary>The game and the server take the same names: whatever the title would not let a player type, the server refuses.</summary>
public sealed class NameRuleTests
{
    /// <summary>Names, and whether they are fit. A refused one holds one character that the title drops, or is all blanks.</summary>
    public static TheoryData<string, bool> Names => new()
    {
        { "たろう", true },
        { "王子 & '+%", true },
        { "𩸽の星☆", true },
        { "ﾀﾛｳ　2", true },
        { " 　 ", false },
        { "た,ろ", false },
        { "た<ろ", false },
        { "た>ろ", false },
        { "た/ろ", false },
        { "た#ろ", false },
        { "た\tろ", false },
        { "た\u0085ろ", false },
        { "た\u200Bろ", false },
        { "\u202Eうろた", false },
        { "た\u2028ろ", false },
        { "た\u2029ろ", false },
        { "\uFEFFたろ", false },
        { "た\u00ADろ", false },
        { "た\u200Dろ", false },
        { "たろ\U000E0041", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_title_takes_exactly_the_fit_names(string name, bool fit)
    {
        using var game = HeadlessGame.Launch().Tap("タップしてスタート").Type(name).Tap("決定");
        var asked = game.Shows("よろしいですか");
        if (asked)
            game.Tap("OK");
        Assert.Equal(fit, asked && my.name == name);
    }

    [Fact]
    public async Task The_server_takes_exactly_the_fit_names()
    {
        using var folder = new ScratchFolder();
        await using var server = await GameServer.StartOnLoopbackAsync(folder.Path);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        foreach (var (name, fit) in Names.Select(row => ((string)row[0], (bool)row[1])))
        {
            var escaped = Uri.EscapeDataString(name);
            string[] asks = [$"tento/tento.php?mode=load&name={escaped}&pass=1", $"mail.php?mode=send&name=A&pass=1&to_name={escaped}&to_pass=1&playdata="];
            foreach (var ask in asks)
            {
                using var answer = await http.GetAsync($"{server.Address}/html/game/app/hona_velk/{ask}");
                Assert.True(answer.IsSuccessStatusCode == fit, $"{ask} got {answer.StatusCode}");
            }
        }
    }
}
