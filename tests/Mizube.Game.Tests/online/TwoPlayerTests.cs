/*
 * Plays several devices against one loopback server, each test following greetings, tents or
 * rankings from sender to receiver and back. All devices share the static `my` and `man_box_d`,
 * which speak for the device that joined last or was last given its turn. `TurnOf` hands them to
 * another device and sets the time, so it must come before anything is read or tapped for that
 * device. `Line.Stall` and `Line.Flow` hold answers back and release them, and `Line.Intercept`
 * replaces them.
 */
namespace Mizube.Game.Tests;

/// <summary>Players meeting through the real server.</summary>
public sealed class TwoPlayerTests : IDisposable
{
    // Names that hold the words by which rows and mail are told apart, and what a query must escape.
    const string Host = "James", Guest = "チョコ ありがとう&";

    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void They_see_each_other_greet_give_and_reply()
    {
        var host = server.Join(Saves.Middle.Named(Host, 11));
        // Read now, because `my` belongs to the next device as soon as that one joins.
        var hostsHair = my.hair;
        server.Join(Saves.Early.Named("よその人", 33));
        var guest = server.Join(Saves.Middle.Named(Guest, 22).Holding("チョコメーカー").Holding(2, "手作りチョコ"));
        // The stranger joined from `Saves.Early`, so the guest, who plays `Saves.Middle` like the
        // host, must not see him.
        Assert.Equal([Host], guest.Fishers);
        Assert.Equal(hostsHair, man_box_d.fishers[0].worn(tslot.hair));

        guest.TapFisher(Host).TapAndWait("手を振る");
        Assert.True(guest.Shows("James(Lv25)") && guest.Shows("送信完了!") && guest.Shows("残り "));
        guest.TapAndWait("choco_button");
        // The chocolate tapped right after the wave does not go out: one wave is counted and no
        // chocolate.
        Assert.Equal((1, 0), (my.mail_send_num, my.mail_send_choco_num));

        server.Join(Saves.Middle.Named("三人目", 44));
        server.TurnOf(guest, "2026-06-01 12:05").TapFisher("三人目").TapAndWait("choco_button");
        Assert.Equal(1, guest.Held("手作りチョコ"));
        server.TurnOf(guest, "2026-06-01 13:10").TapFisher(Host).TapAndWait("choco_button");
        // `Restart` comes first, so the spent chocolate must already be in the save. The guest
        // began with two: one went to the third player, one to the host.
        Assert.Equal(0, guest.Restart().Held("手作りチョコ"));

        server.TurnOf(host, "2026-06-01 13:20").WaitForMail();
        Assert.Contains(Guest, host.Fishers);
        Assert.Equal((2, 1, 1), (my.heart, my.mail_r_num, my.mail_r_choco_num));
        // Integer division gives 200 + 40 = 240. `Single` also fails if the player's own row is
        // missing or listed twice.
        Assert.Equal(400 / 2 + 800 / 2 / 10, my.rank_pop.Single(my.is_own_row).score);
        // The newest mail has index 0, so the wave is answered first and the chocolate second. The
        // guest then finds the two replies in the opposite order.
        host.Tap("button_mail").TapAndWait("mail,1/button_rep").TapAndWait("mail,0/button_rep");
        Assert.True(host.Shows(Guest + "さんに返信しました"));
        Assert.Null(host.Pressable("button_rep"));

        server.TurnOf(guest, "2026-06-01 13:30").WaitForMail().Tap("button_mail");
        Assert.Equal(["手作りチョコをありがとう!", "手を振ってくれてありがとう!"], my.maillog.Select(mail => mail.mes));
        Assert.Null(guest.Pressable("button_rep"));
        // From an empty stomach, the value after one heart is exactly what `heart_onaka_up` gives.
        my.onaka = 0;
        guest.Tap("heart_button").Tap("とじる");
        Assert.Equal((1, my.heart_onaka_up()), (my.heart, my.onaka));

        // Fetching again must not add the two mails that the host already has.
        server.TurnOf(host, "2026-06-01 13:40").WaitForMail();
        Assert.Equal(2, my.maillog.Count);
    }

    [Fact]
    public void A_visitor_sees_the_whole_tent_and_the_owner_answers_the_comment()
    {
        var host = server.Join(Saves.Middle.Named(Host, 11).With(() =>
        {
            var floorPiece = my.tento_kagu[0];
            while (my.tento_kagu.Count < 150)
                my.tento_kagu.Add(new() { item = floorPiece.item, x = floorPiece.x, y = floorPiece.y, height = my.tento_kagu.Count });
        }));
        var layout = my.tento_kagu.ConvertAll(piece => (piece.item, piece.x, piece.y, piece.height));
        var guest = server.Join(Saves.Middle.Named(Guest, 22));
        // The host has not published a tent yet, so there is nothing to receive.
        Assert.True(guest.TapFisher(Host).TapAndWait("tento_button").Shows("受信できませんでした...."));

        server.TurnOf(host, "2026-06-01 12:05").PublishTent();
        server.TurnOf(guest, "2026-06-01 12:10").TapFisher(Host).VisitTent();
        Assert.True(guest.Shows("Jamesのテント"));
        Assert.Equal(layout, my.tento.kagu.Select(piece => (piece.item, piece.x, piece.y, piece.height)));

        server.Line.Intercept = _ => WebAnswer.Unreachable("down");
        Emote(guest);
        // An emote that never reached the server costs nothing: neither the count nor the time of
        // the last one may change.
        Assert.Equal((0, default), (my.tento_comment_send_num, my.tento_comment_send_time));
        // With null the interceptor steps aside and the real server answers again.
        server.Line.Intercept = _ => null;
        Emote(guest).LeaveTent().Tap("とじる").Wait(0.5f);
        Assert.Equal((1, "Main", Camera.Home), (my.tento_comment_send_num, my.sel_group, Scene.Camera.Position));

        server.TurnOf(host, "2026-06-01 12:15").TapAndWait("button_tento").TapAndWait("button_rep");
        Assert.Equal((1, 1), (my.tento_heart, my.tento.mes.Count));
        Assert.Null(host.Pressable("button_rep"));
        host.LeaveTent().PublishTent();
        // Publishing contacts the server once more, but the heart already received must not be
        // counted twice.
        Assert.Equal(1, my.tento_heart);

        server.TurnOf(guest, "2026-06-01 12:20").WaitForMail();
        Assert.Equal("テントのエモートありがとう!", Assert.Single(my.maillog).mes);

        static HeadlessGame Emote(HeadlessGame game) => game.TapEntry("エモート").Wait(0.4f).TapEntry("遊びに来ました!").WaitForWeb().Wait(0.4f);
    }

    [Fact]
    public void Answers_that_come_after_the_panel_was_closed_are_paid_for_and_open_nothing()
    {
        server.Join(Saves.Middle.Named(Host, 11)).PublishTent();
        var guest = server.Join(Saves.Middle.Named(Guest, 22).Holding("チョコメーカー", "手作りチョコ"));

        server.Line.Stall();
        // The host's tent is asked for, the panel closed and the player's own tent opened while
        // the answer is still held back. When it arrives, it must not replace the tent on show.
        guest.TapFisher(Host).Tap("tento_button").Tap("とじる").Tap("button_tento").Wait(1);
        server.Line.Flow();
        guest.WaitForWeb().Wait(1);
        Assert.True(my.in_own_tent());
        guest.LeaveTent();

        server.Line.Stall();
        guest.TapFisher(Host).Tap("choco_button").Tap("とじる").TapFisher(Host);
        // The first chocolate is still on its way, so the reopened panel must not let a second one
        // be sent.
        Assert.Null(guest.Pressable("choco_button"));
        // With the fishers cleared, the answer finds nobody left to belong to; the chocolate must
        // still be paid for and the receiver remembered.
        man_box_d.man_fishers_clear();
        guest.Tap("とじる");
        server.Line.Flow();
        guest.WaitForWeb().Wait(0.5f);
        Assert.Equal(Camera.Home, Scene.Camera.Position);
        Assert.Equal((0, "James,11"), (guest.Restart().Held("手作りチョコ"), my.mail_before_send_man));
    }

    [Fact]
    public void An_evening_place_becomes_the_next_days_trophy()
    {
        server.Join(Saves.Late.Named(Host, 11), at: "2026-06-01 16:00");
        // The ranks of 99 are markers: as long as they stand, no place of this evening has been
        // taken over.
        var popular = Saves.Middle.Named(Guest, 22).With(() => (my.pop, my.pop_last_day, my.rank_in, my.rank_in_pop) = (1234, 1, 99, 99));
        var guest = server.Join(popular, at: "2026-06-01 16:50");
        Assert.Equal((99, 99), (my.rank_in_pop, my.rank_in));

        guest.Tap("button_setting").Tap("ranking_button");
        // The ranking shows a tenth of the popularity, rounded down: 1234 becomes 123, while the
        // player's own line keeps 1,234.
        Assert.True(guest.Shows($"1位 123点 {Guest}") && guest.Shows("人気 1,234点"));
        // The clock goes from 16:50 to 17:21, and the places must be fetched without a tap.
        guest.Tap("back_button").Skip(TimeSpan.FromMinutes(31)).Wait(0.2f).WaitForWeb();
        Assert.Equal((1, 2), (my.rank_in_pop, my.rank_in));

        // The player does nothing more that evening: the places must be on the device by themselves.
        server.TurnOf(guest, "2026-06-02 08:00").Tap("button_setting").Tap("プレゼント");
        Assert.True(guest.Shows("06/02のデイリー人気Rankで1位入賞") && guest.Shows("06/02の総合Rankで2位入賞"));
        guest.Tap("受け取る");
        Assert.Equal((1, 1, 0), (guest.Held("クリスタルトロフィー"), guest.Held("トップ10トロフィー"), my.pop));
    }
}
