/*
 * Tests the request board: how requests are drawn for a day, delivered and paid. A test either
 * puts fixed requests into my.quest or lets the game draw them, then delivers through the screen
 * and reads the result from my. The date controls the board, since requests are replaced when a
 * new day has begun.
 */
namespace Mizube.Game.Tests;

public class RequestTests
{
    /// <summary>
    /// The empty tier comes first and gives the plain board. With all seven held, a day brings nine
    /// requests, as the tests below count.
    /// </summary>
    static readonly string[] Boards = [.. ((string[])["", "Ⅱ", "Ⅲ", "Ⅳ", "Ⅴ", "Ⅵ", "Ⅶ"]).Select(tier => "依頼所の掲示板" + tier)];

    /// <summary>Two requests for three of the five メダカ held: only one of them can be met.</summary>
    static PreparedSave TwoRequests => Saves.Courier.Holding(5, "メダカ").With(() =>
    {
        // Marks today as already drawn, so that opening the board keeps the two requests below.
        my.quest_last_day = Clock.Now.Day;
        my.quest = [Medaka(), Medaka()];

        static my.tquest Medaka() =>
            new() { name = "メダカx3", need_item = my.item_num("メダカ"), a = 3, gold = 59, q = 1, irai_man = "きゅま五郎", irai_self = "わーい" };
    });

    /// <summary>
    /// The entry goes by either name depending on the menu shown. Single throws if both or neither
    /// are listed.
    /// </summary>
    static bool Badge => screens.menu_box_d.menu_list.Single(entry => entry.name is "冒険" or "依頼所").check_light > 0;

    [Fact]
    public void A_request_pays_once_however_it_is_pressed_and_the_board_is_new_on_the_next_day()
    {
        using var game = HeadlessGame.Start(TwoRequests);
        Assert.True(Badge);
        var button = game.OpenRequests().Pressable("納品する")!.ScreenRect.Centre;
        game.HoldAt(button).HoldAt(button, finger: 1).Release().Release(finger: 1);
        // Keeps tapping the same spot until the story waits for a tap, so presses also fall into
        // the time in which the delivery is paid.
        while (!game.StoryAwaitsTap)
            game.TapAt(button, settle: 0.05f);
        Assert.Equal(
            ["『メダカ』x3を納品しました!", "きゅま五郎『わーい』", "『想い出』を 1個入手! (所持 1)", "依頼報酬 > 59円入手", "依頼報酬>Qコイン +1 (所持 1)"],
            game.LogLines);

        game.TapStory().WaitFor("～達成済み～").Wait(1).TapAt(button).Tap("quest,1").Tap("納品する");
        // Three of the five fish are gone, and the remaining two do not cover the second request.
        Assert.Equal(["素材が足りません"], game.LogLines);

        game.Restart();
        // Restart comes first, so these numbers are what was saved.
        Assert.Equal((2, 1, 59, 1, 1), (game.Held("メダカ"), game.Held("想い出"), my.gold, my.q, my.quest_clear_num));
        Assert.Equal([1, 0], my.quest.Select(quest => quest.done));
        Assert.False(Badge);

        game.OpenRequests().Skip(TimeSpan.FromDays(1)).LeaveRequests().OpenRequests();
        Assert.Equal([0, 0], my.quest.Select(quest => quest.done));
        Assert.True(game.Shows(my.quest[0].name) && !game.Shows("～達成済み～"));
    }

    [Fact]
    public void Fish_that_went_while_the_board_was_open_cannot_be_delivered()
    {
        using var game = HeadlessGame.Start(TwoRequests).OpenRequests();
        // The stock drops after the board was drawn, so the delivery has to check it at the press.
        my.item[my.item_num("メダカ")].have = 2;
        game.Tap("納品する").Wait(4);
        Assert.Equal((2, 0, 1), (game.Held("メダカ"), my.gold, my.quest_mode));
    }

    [Fact]
    public void A_full_board_can_be_worked_through()
    {
        using var game = HeadlessGame.Start(Saves.Courier.Holding(Boards).With(() => my.item[1].have = 99)).OpenRequests();
        // Adds to the stock instead of setting it, because several requests may ask for the same
        // item.
        foreach (var quest in my.quest)
            my.item[quest.need_item].have += quest.a;
        // The list is read again after each delivery, which uses up items and closes a request.
        while (game.ReadyRequests is [var request, ..])
            game.Deliver(request);
        Assert.Equal((9, 9), (my.quest_clear_num, game.Held("想い出")));
    }

    /// <summary>
    /// surplusAsked is the amount the fifth request asks for when it pays no star. A star adds 3,
    /// so with 40 held it asks for 17 or 20.
    /// </summary>
    [Theory]
    [InlineData(26, 11)]
    [InlineData(27, 11)]
    [InlineData(40, 17)]
    public void Every_day_draws_requests_by_the_rules(int held, int surplusAsked)
    {
        using var game = HeadlessGame.Start(Saves.Courier.Holding(Boards).Holding(held, "メダカ"));
        var drawn = new List<my.tquest>();
        for (var day = 0; day < 30; day++)
        {
            game.Skip(TimeSpan.FromDays(1));
            screens.quest_box_d.quest_make();
            Assert.True(my.quest[3].exp > 0);
            Assert.Equal($"メダカx{surplusAsked + my.quest[4].star * 3}", my.quest[4].name);
            drawn.AddRange(my.quest);
        }

        // 30 days of nine requests give 270 different ones, so none is carried over to the next
        // day.
        Assert.Equal(30 * 9, drawn.Distinct().Count());
        Assert.Equal(7, drawn.DistinctBy(quest => quest.irai_man).Count());
        Assert.All(drawn, quest =>
        {
            // Exactly one of the five rewards is set. The Q coin is left out because it comes on
            // top of one of them.
            Assert.Single((int[])[quest.gold, quest.onaka, quest.fp, quest.star, quest.exp], reward => reward > 0);
            Assert.Equal(quest.q == 1, quest.irai_man == "きゅま五郎");
            // A Q coin never comes with experience, and a request that pays a star asks for at
            // least five items.
            Assert.False(quest is { exp: > 0, q: 1 } or { star: 1, a: < 5 });
        });
    }

    [Fact]
    public void Requests_begin_on_the_very_day_that_the_board_is_made()
    {
        using var game = HeadlessGame.Start(Saves.Traveller);
        Assert.Empty(my.quest);
        // The board arrives in the middle of the day, and its first two requests must not wait for
        // the next one.
        my.item[my.item_num("依頼所")].have = 1;
        game.Tap("冒険").Tap("依頼所").LeaveRequests();
        Assert.Equal(2, my.quest.Count);
    }
}
