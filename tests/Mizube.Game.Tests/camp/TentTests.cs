/*
 * Drives the tent screen in a headless game and checks what it shows, pays and remembers. The
 * tests share the static state in my: a save sets it up, a test then replaces my.tento or its
 * comments, and a call on screens.tento_box_d makes the screen act on them. A game must therefore
 * be started before my is written to directly, and the tent must be in place before the screen
 * draws it.
 */
namespace Mizube.Game.Tests;

public class TentTests
{
    static void Visit(HeadlessGame game, my.ttento tent)
    {
        my.tento = tent;
        screens.tento_box_d.tento_mode();
        game.Wait(1);
    }

    [Fact]
    public void Numbers_that_the_catalogue_lacks_give_the_plain_room()
    {
        // The player's own floor and wall are not the starting 9000 and 9100, so a visited room
        // that fell back on them instead of the plain pictures would be noticed.
        using var game = HeadlessGame.Start(Saves.Camper.With(() => (my.karpet, my.kabe) = (9001, 9101))).EnterTent().LeaveTent();
        // Only 9200 may become a piece, since Single below throws if any of the other six does;
        // its node name carries the y of 2 and the item number.
        int[] items = [-1, 0, 1, 9200, 9399, 10000, int.MaxValue];
        var pieces = items.Select(item => new my.ttento_kagu2 { item = item, y = 2 });
        Visit(game, new() { master_name = "はなこ", karpet = 12345, kabe = 9199, kagu = [.. pieces] });

        var room = screens.tento_box_d.room;
        Assert.Equal(("cg/kagu/yuka_tent", "cg/kagu/kabe_tent"), (room.karpet_renderer.Picture!.Path, room.kabe_renderer.Picture!.Path));
        Assert.Equal("kagu,0,2,9200,0", game.Pieces.Single().Node.Name);
        Assert.True(game.Shows("はなこのテント"));
        Assert.Equal(">『丸太のいす』", game.TapPiece("丸太のいす").LogLines[0]);
    }

    [Theory]
    [InlineData("送信成功!", 55, 1)]
    [InlineData(tento_box_c.send_failed, 0, 0)]
    public void Only_an_emote_that_arrived_pays_and_starts_the_cool_down(string outcome, int exp, int sent)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer.With(() => my.lv = 20).Holding("漢字ドリル", "漢字ドリルⅢ"));
        Visit(game, new() { master_name = "はなこ", master_pass = "7" });
        screens.tento_box_d.comment_end(outcome);
        // Tuple elements are evaluated from left to right, so the experience and the count are
        // read before the extra second passes.
        Assert.Equal((exp, sent, sent == 1), (my.exp, my.tento_comment_send_num, game.Wait(1).Shows("残り60分")));
        Assert.Equal(sent == 1 ? "はなこ,7" : "", my.tento_comment_send_before_name);
    }

    [Fact]
    public void Each_comment_gives_one_heart_once_and_a_heart_feeds()
    {
        using var game = HeadlessGame.Start(Saves.Camper.With(() => (my.onaka, my.tento_heart_get_done_list) = (0, ["old,today,reply"])));
        // The first visit pays for two comments, as "old" is already listed; the second meets the
        // same three after a restart and must leave the total at 2.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Restart().EnterTent();
            foreach (var name in (string[])["<b>new", "newer", "old"])
                my.tento.mes.Add(new() { name = name, date = "today", mes = tento_box_c.visit_emote });
            screens.tento_box_d.tento_comment_draw();
            Assert.Equal(2, my.tento_heart);
        }
        Assert.Equal(["<b>new,today", "newer,today", "old,today,reply"], my.tento_heart_get_done_list);
        // Sought from "b>" on, the name must reach the screen as text and not vanish as markup.
        Assert.True(game.Wait(1).Shows("b>new『遊びに来ました!』"));

        game.LeaveTent().EnterTent();
        var hunger = my.onaka;
        // One of the two hearts is spent, and the relaunch comes before the check so that both the
        // loss and the meal have to last.
        game.TapEntry("テントハート\nを使う").Relaunch();
        Assert.Equal((1, hunger + my.tento_heart_onaka_up()), (my.tento_heart, my.onaka));
    }

    [Fact]
    public void The_rewarded_comments_stay_ten_however_many_new_ones_each_visit_brings_and_none_pays_twice()
    {
        using var game = HeadlessGame.Start(Saves.Camper);
        for (var visit = 0; visit < 5; visit++)
        {
            game.EnterTent();
            my.tento.mes = [.. Enumerable.Range(0, 5).Select(i => new my.ttento_mes { name = $"v{visit}-{i}", date = "today", mes = "やあ" })];
            screens.tento_box_d.tento_comment_draw();
            game.LeaveTent();
        }
        // Five visits with five new names each make 25 comments, of which the list may keep only
        // ten.
        Assert.Equal(10, my.tento_heart_get_done_list.Count);

        game.EnterTent();
        // Ten new comments fill the list exactly, so a list trimmed any shorter would forget one
        // and pay for it again on the second draw.
        my.tento.mes = [.. Enumerable.Range(0, 10).Select(i => new my.ttento_mes { name = $"w{i}", date = "today", mes = "やあ" })];
        screens.tento_box_d.tento_comment_draw();
        // ToList takes a copy; without it the last check could compare the list with itself.
        var (hearts, rewarded) = (my.tento_heart, my.tento_heart_get_done_list.ToList());
        screens.tento_box_d.tento_comment_draw();
        Assert.Equal(hearts, my.tento_heart);
        Assert.Equal(rewarded, my.tento_heart_get_done_list);
    }

    [Fact]
    public void The_side_buttons_wait_to_be_earned_and_close_an_open_panel()
    {
        // The block closes this game before the next one starts, because both use the same static
        // state.
        using (var newcomer = HeadlessGame.Start(Saves.Newcomer))
            Assert.All(["button_tento", "button_kigae"], button => Assert.Null(newcomer.Pressable(button)));

        using var game = HeadlessGame.Start(Saves.Camper).OpenMaking("工作").EnterTent();
        Assert.Null(game.Pressable("cook,0"));
        Assert.Null(game.Pressable("button_kigae"));
    }
}
