/*
 * Lets many players join one loopback server in turn, then goes back to the first and shoots what
 * they left behind: tents, mail and rankings. Later steps rest on earlier ones, as the mail needs
 * the greetings and the final move needs the upload. The second scene plays without a server, for
 * the ads, the empty mail and the notice that a save cannot be moved.
 */
namespace Mizube.Lab;

/// <summary>A camp with six other players and every screen that talks to the server, against the real one; and the ads.</summary>
public sealed class OnlineShots : IShots
{
    static readonly string[] Others =
        ["はなこ", "つりきち", "Marina", "さかなのおうじさま", "ゆず", "コハク", "のんびり屋", "うみ", "ねこまた", "Leo", "あおい", "大物ねらいのげんさん"];

    static readonly string[] Greetings = ["手を振る", "choco_button", "cake_button"];

    static PreparedSave Giver(int level) => Saves.PlayedTo(level).Holding(3, "チョコメーカー", "ケーキボウル", "手作りチョコ", "ショートケーキ", "ラブレター");

    public void Take(Album album)
    {
        Together(album);
        Alone(album);
    }

    static void Together(Album album)
    {
        using var server = new LoopbackServer();
        var game = server.Join(Giver(25), "2026-06-01 09:00").PublishTent();
        // Player 9 joins with level 20 + 9 % 8 = 21 at 10:09. Twelve join, but only those who see
        // たろう at their camp greet him, and i % 3 passes the three greetings around.
        foreach (var (i, name) in Others.Index())
        {
            var other = server.Join(Giver(20 + i % 8).Named(name, i + 1), $"2026-06-01 10:{i:00}").PublishTent();
            if (other.Fishers.Contains("たろう"))
                other.TapFisher("たろう").TapAndWait(Greetings[i % Greetings.Length]);
        }

        // The turn goes back to the first player at a time after all the visits, so that the
        // greetings are already waiting on the server.
        album.Shoot(server.TurnOf(game, "2026-06-01 12:00").Wait(1), "online-camp");
        album.Shoot(game.WaitForMail().Wait(1), "online-mail-arrives");
        // Shoot hands the game back, so the tap that closes the panel is made after the picture is
        // taken.
        album.Shoot(game.Tap("button_mail").TapAndWait("mail,1/button_rep"), "online-mail").Tap("とじる");
        album.Shoot(game.TapFisher(game.Fishers[1]), "online-tap");
        album.Shoot(game.VisitTent(), "online-visit").LeaveTent();
        album.Shoot(game.TapAndWait("choco_button"), "online-tap-sent").Tap("とじる");

        album.Shoot(game.Tap("button_setting").Tap("釣り人"), "online-fishers");
        album.Shoot(game.Tap("ranking_button"), "online-ranking-popularity");
        album.Shoot(game.Tap("総合").Tap("→TOP").Tap("rank,2"), "online-ranking-overall");
        album.Shoot(game.Tap("transport_button"), "online-move-notice");
        // No save was uploaded under this name and password, so the download is answered with the
        // notice of an unknown one.
        album.Shoot(game.Tap("button_top_ok").EnterMovedSave("はなこ", "1").TapAndWait("download_button"), "online-move-unknown");
        // This upload has to come before the newcomer's download at the end, which asks for the
        // save of たろう.
        album.Shoot(game.Tap("transport_button").Tap("button_top_ok").TapAndWait("upload_button"), "online-move-uploaded");

        album.Shoot(server.TurnOf(game, "2026-06-01 23:00").TapFisher(game.Fishers[0]), "online-tap-night");
        album.Shoot(server.Join(Saves.Newcomer.Named("新入り", 99), "2026-06-01 23:10").OpenSaveMove()
            .EnterMovedSave("たろう", "1234").TapAndWait("download_button"), "online-move-done");
    }

    /// <summary>
    /// A game started by HeadlessGame, and not by server.Join, has no server to talk to, which the
    /// last shot depends on.
    /// </summary>
    static void Alone(Album album)
    {
        using var game = HeadlessGame.Start(Saves.Middle.With(() => my.onaka = 0));
        album.Shoot(game.StartAd("テレビ").Wait(9), "online-ad-video").Tap("ad_close").Wait(1);
        album.Shoot(game.StartAd("ラジオ").Wait(5.5f), "online-ad-radio").Tap("ad_close").Wait(1);
        album.Shoot(game.Tap("button_mail"), "online-mail-empty").Tap("とじる");
        album.Shoot(game.OpenSaveMove(), "online-move-no-server");
    }
}
