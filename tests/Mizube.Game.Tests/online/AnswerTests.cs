/*
 * Feeds handwritten server answers to the game and checks what reaches its state, its screen and
 * its next requests. The web field wraps NoWeb, and its Intercept may answer a request first;
 * where it gives null, the request fails with "No connection". Start sets an answer before
 * launching, since the game already asks while it starts, and Answer swaps the rule in mid-game.
 * Requests are kept in order in web.Requests, so a test can check the last one sent or count them
 * by mode.
 */
namespace Mizube.Game.Tests;

/// <summary>What the game makes of answers that are written here, the odd and the hostile among them.</summary>
public sealed class AnswerTests
{
    readonly FaultyWeb web = new(new NoWeb());

    /// <summary>
    /// One comma-separated server row. Only tag, name, pass and score vary, so the level is 15
    /// wherever a test looks for Lv15.
    /// </summary>
    static string Row(string tag, string name, int pass, int score = 0) =>
        $"{tag},{name},{pass},{score},2026/06/01 11:00:00,15,3000,3100,3200,0,7600,0,7500,7200,7300,7400,0,はじまりの池,0,0,0<br>";

    HeadlessGame Start(PreparedSave save, string script, string answer)
    {
        Answer(script, answer);
        return HeadlessGame.Start(save, web: web);
    }

    /// <summary>
    /// Holds one rule at a time: a new call drops the earlier answer, and requests to other scripts
    /// then fail.
    /// </summary>
    void Answer(string script, string answer) => web.Intercept = request => request.Url.Contains($"/{script}") ? WebAnswer.Success(answer) : null;

    [Fact]
    public void With_the_server_down_or_slow_the_game_plays_on_and_asks_again_only_in_its_turn()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer, web: web).WaitForMail();
        Assert.True(game.Shows("ERROR: No connection"));
        Assert.Equal(["hona", "rank", "rank2", "rankarea", "mail"], Modes());

        web.Stall();
        // Five minutes later only the hona request is due. Skip(5) passes over the start-up
        // requests, so one more of another mode would fail the test.
        game.Skip(TimeSpan.FromMinutes(5)).CatchFish();
        Assert.True(game.Shows("Loading Land data..."));
        Assert.Equal(["hona"], Modes().Skip(5));

        IEnumerable<string> Modes() => web.Requests.Select(request => request.Url.Split("mode=")[1].Split('&')[0]);
    }

    [Fact]
    public void Rubbish_is_no_row_and_the_status_line_tells()
    {
        // Every request gets the same text, in which known tags stand in the wrong field or rows
        // lack their fields. None may become a ranking or mail entry.
        web.Intercept = _ => WebAnswer.Success("<html>\0 a, hona, b rank,<br>x,mail,y,1<br>,,,<br>area1");
        using var game = HeadlessGame.Start(Saves.Newcomer, web: web).WaitForMail();
        Assert.Equal("Load done.\nNone response", my.tusin_mes);
        Assert.True(game.Shows("None response"));
        Assert.Equal((0, 0), (my.rank.Count, my.maillog.Count));
    }

    [Fact]
    public void The_servers_words_are_never_markup_and_its_numbers_never_leave_a_table()
    {
        // The name carries markup. It must be shown letter by letter and go back to the server
        // unchanged in to_name.
        const string name = "<size=99><b>悪";
        web.Intercept = request => WebAnswer.Success(request.Url.Split("mode=")[1].Split('&')[0] switch
        {
            "mail" => $"mail,{name},1,,,<b>今,motion-7<br>mail,{name},1,,,,mo_reply99",
            "load" => $"tento,{name},1,,-4,77777,1_1_10000,9999999_-99999_9200_2147483647,x,_,0_0_-1,0_0_1",
            _ => $"hona,{name},1,x,,15,-1,3999999,10000,9999,1,2147483647,,,,,,セドナの海<br>" + Row("rank", name, 1).Replace("7200", "123456"),
        });
        using var game = HeadlessGame.Start(Saves.Middle, web: web).WaitForMail();
        Assert.Contains(game.LogLines, line => line.Contains("<b>悪"));
        Assert.True(game.Tap("button_mail").Shows($"{name}さんから『　』\n<b>今"));
        game.TapAndWait("mail,1/button_rep").Tap("とじる");
        Assert.Contains("to_name=" + Uri.EscapeDataString(name) + "&", web.Requests[^1].Url);
        Assert.True(game.Tap("button_setting").Tap("ranking_button").Shows(name + " Lv15"));

        game.Tap("back_button").TapFisher(game.Fishers[0]).VisitTent().Frame().Dispose();
        // The piece 9999999_-99999_9200_2147483647 is x, y, item and height: x is brought down to
        // the last column, y up to 0 and the height down to max_pieces, while item 9200 stays.
        Assert.Contains((tent_grid.last_column, 0, 9200, tent_layout.max_pieces), my.tento.kagu.Select(piece => (piece.x, piece.y, piece.item, piece.height)));
        game.LeaveTent().Tap("とじる");
    }

    [Fact]
    public void A_tent_that_passes_for_the_players_own_is_not_entered()
    {
        // U+2060 is an invisible word joiner, so the name looks like たろう but is a different
        // string.
        const string lookAlike = "たろう\u2060";
        using var game = Start(Saves.Early.Holding("テント"), "hona.php", Row("hona", lookAlike, 1234));
        // The server answers with the tent of たろう instead of the name asked for, and the game must
        // treat that as nothing received.
        Answer("tento.php", "tento,たろう,1234,,9000,9100,<br>");
        Assert.True(game.TapFisher(lookAlike).TapAndWait("tento_button").Shows("受信できませんでした...."));
        Assert.Contains($"name={Uri.EscapeDataString(lookAlike)}&", web.Requests[^1].Url);
    }

    [Fact]
    public void Six_players_at_most_stand_on_the_bank_each_with_a_clear_name_and_within_reach()
    {
        // The player's own row and a nameless row come first, so neither may take one of the six
        // places. Twenty long names follow, more than there is room for.
        string Crowd(int from) => Row("hona", "たろう", 1234) + Row("hona", "", 5)
            + string.Concat(Enumerable.Range(from, 20).Select(i => Row("hona", $"とても長い名前の人{i}", i)));
        using var game = Start(Saves.Newcomer, "hona.php", Crowd(0));
        Assert.Equal(6, game.Fishers.Count);
        var labels = game.Labels.Where(label => label.Name == "text_name" && label.Text != my.name).Select(label => label.ScreenRect).ToList();
        Assert.Equal(6, labels.Count);
        // Two rectangles overlap when the larger Min plus one lies below the smaller Max on both
        // axes. A label always meets itself, so exactly one match means that it is clear of the
        // others.
        Assert.All(labels, label => Assert.Single(
            labels, other => Vector2.LessThanAll(Vector2.Max(label.Min, other.Min) + Vector2.One, Vector2.Min(label.Max, other.Max))));

        foreach (var name in game.Fishers)
        {
            Assert.True(game.TapFisher(name).Shows($"{name}(Lv15)"));
            game.Tap("とじる").Wait(0.5f);
        }

        // Crowd(1) no longer holds number 0, the first on the bank. The other five must stay in
        // their order, with nobody in the free place yet.
        var staying = game.Fishers[1..];
        Answer("hona.php", Crowd(1));
        game.Skip(TimeSpan.FromMinutes(5)).Wait(0.3f);
        Assert.Equal(staying, game.Fishers);

        game.Tap("button_setting").Tap("釣り人");
        // The own row is kept off the bank but does appear in this list.
        Assert.True(game.Shows("たろう　Lv15　はじまりの池　0点　2026/06/01　11:00:00"));
        Answer("hona.php", "");
        // An empty but successful answer clears the bank, unlike a failed request, which brings no
        // rows to go by.
        Assert.Empty(game.Tap("back_button").Skip(TimeSpan.FromMinutes(5)).Wait(0.3f).Fishers);
    }

    [Fact]
    public void A_shelf_and_a_player_can_be_tapped_in_turn_but_not_during_a_catch()
    {
        using var game = Start(Saves.Early, "hona.php", Row("hona", "A", 1));
        Assert.True(game.TapWorld(shelves.stand(0).Position + Camera.Up * 0.5f).Shows("選択中>販売台"));
        Assert.True(game.Tap("back_button").TapFisher("A").Shows("A(Lv15)"));
        Assert.Equal(Camera.Home, game.Tap("とじる").Wait(0.2f).Stage.Camera.Position);

        // With a fish on the bite the tap on the player must be ignored, so man_tap_mode stays 0.
        game.Tap("釣り").TapFish().WaitForBite().TapFisher("A");
        Assert.Equal(0, my.man_tap_mode);
    }

    [Fact]
    public void The_ranking_opens_on_the_own_row_and_pages_and_jumps()
    {
        // The own row stands at place 23 of 25, far enough down that opening on it differs from
        // opening at the top.
        var rows = Enumerable.Range(1, 25).Select(place => place == 23 ? Row("rank2", "たろう", 1234, 1000) : Row("rank2", $"P{place}", place, 9000));
        using var game = Start(Saves.Newcomer, "rank2.php", string.Concat(rows)).Tap("button_setting").Tap("ranking_button");
        Assert.True(game.Shows("1位 -----------------") && game.Tap("エリア").Shows("エリアランキング ＜はじまりの池＞"));

        // Place 26 has no row and is shown as dashes, and there is no way further down from here.
        Assert.True(game.Tap("総合").Shows("たろう Lv15\n総合 1,000点") && game.Shows("26位 -----------------"));
        Assert.Null(game.Pressable("side/down"));
        Assert.True(game.Tap("→TOP").Shows("P1 Lv15"));
        Assert.True(game.Tap("rank,4").Tap("side/down").Shows("P15 Lv15"));
        Assert.True(game.Tap("→自分").Shows("たろう Lv15"));
        Assert.False(game.Tap("rank,7").Shows("Lv15"));
    }

    /// <summary>
    /// An unknown motion number still brings a heart but has a blank name and no pop. An answer to
    /// one's own motion cannot be answered again, hence the null. An unknown kind is logged with
    /// empty text and brings nothing, yet allows the plain reply.
    /// </summary>
    [Theory]
    [InlineData("", "Aさんから手を振られました", 1, 40, "reply")]
    [InlineData("motion2", "Aさんから『ウィンク☆』", 1, 50, "mo_reply2")]
    [InlineData("motion9", "Aさんから『　』", 1, 0, "reply")]
    [InlineData("cake", "Aさんから『ショートケーキ』が贈られました", 1, 120, "reply_cake")]
    [InlineData("mo_reply4", "＜投げキッス>3<＞をありがとう!", 1, 0, null)]
    [InlineData("what", "", 0, 0, "reply")]
    public void Each_kind_of_mail_brings_its_own(string kind, string logText, int hearts, int pop, string? reply)
    {
        // The relaunch makes the log, hearts and pop come from the save, and Assert.Single shows
        // that the mail was logged once.
        using var game = Start(Saves.Newcomer, "mail.php?mode=mail", $"mail,A,1,たろう,1234,today,{kind}<br>").WaitForMail().Relaunch().PassTitle();
        Assert.Equal((logText, hearts, pop), (Assert.Single(my.maillog).mes, my.heart, my.pop));

        game.Tap("button_mail");
        Assert.Equal(reply is not null, game.Pressable("button_rep") is not null);
        if (reply is null)
            return;
        game.TapAndWait("button_rep");
        Assert.EndsWith("playdata=" + reply, web.Requests[^1].Url);
        Assert.NotNull(game.Pressable("button_rep"));
    }

    [Fact]
    public void A_failed_send_costs_nothing_and_a_sent_one_pays_by_the_skills_held()
    {
        var save = Saves.Newcomer.Holding("チョコメーカー", "手作りチョコ", "チョコ梱包機", "チョコ梱包用リボン", "チョコ梱包用リボンⅢ", "ラブレター")
            .With(() => my.lv = 20);
        // Only hona.php has an answer here, so both sends to mail.php fail; the motion is checked
        // by its request alone.
        using var game = Start(save, "hona.php", Row("hona", "A", 1)).TapFisher("A").Tap("R_button").TapAndWait("大好き♪");
        Assert.EndsWith("playdata=motion3", web.Requests[^1].Url);
        Assert.True(game.TapAndWait("choco_button").Shows("エラー\nERROR: No connection"));
        // The chocolate may be taken only after the server has accepted it; otherwise a failed
        // send would lose it.
        Assert.Equal((1, 0), (game.Held("手作りチョコ"), my.exp));

        Answer("mail.php", "OK");
        Assert.True(game.TapAndWait("choco_button").Tap("L_button").Shows("残29分") && game.Shows("この人には前回送っています"));
        Assert.Equal((0, 5 + 20), (game.Held("手作りチョコ"), my.exp));
    }

    [Fact]
    public void The_scores_add_up_catches_and_dishes()
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.cm_remove_buy_num = 1));
        // Clears the catches of the prepared save, so that only the fish and the dish set below
        // count.
        my.item.ForEach(state => state.get_num = 0);
        var (fish, dish) = (my.item_num("メダカ"), my.item_num("メダカの串焼き"));
        (my.item[fish].get_num, my.item[fish].rank, my.item[fish].rare, my.item[dish].make_num) = (9, 2, [5, 2, 1, 0, 1], 4);
        var prices = my.sell_gold(fish) * 3 + my.sell_gold(dish);

        // The expected sums are written out term by term, so that a changed weight shows up as one
        // wrong number. In the area score the 9 and the 4 match the catches and dishes set above,
        // and area 2 gets nothing from this fish.
        Assert.Equal(1000 + 500 + prices + 100 + 400 + 10000, my.score());
        Assert.Equal((prices + 9 + 200 + 500 + 10000 + 4, 0), (my.score_area(1), my.score_area(2)));
        // A player whose name and pass match the tester in the settings scores 0 everywhere.
        my.settings = new() { tester = new() { name = my.name, pass = my.pass } };
        Assert.Equal((0, 0), (my.score(), my.score_area(1)));
    }
}
