/*
 * Two games join one LoopbackServer: James's mailbox is filled by direct HTTP requests, and then
 * the guest sends a gift through the game's own buttons.
 */
namespace Mizube.Game.Tests;

/// <summary>A player whose mailbox is full takes no more mail, and the sender keeps the gift.</summary>
public sealed class FullMailboxTests : IDisposable
{
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_gift_to_a_full_mailbox_fails_and_the_chocolate_stays()
    {
        server.Join(Saves.Middle.Named("James", 11));
        var guest = server.Join(Saves.Middle.Named("ゲスト", 22).Holding("チョコメーカー").Holding(2, "手作りチョコ"));
        // The proxy is switched off so that a system setting cannot divert requests meant for the
        // local server.
        using (var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
        {
            for (var i = 0; i < 200; i++)
            {
                var flood = $"{my.settings.server_address}/html/game/app/hona_velk/mail.php?mode=send&name=flood{i}&pass=1&to_name=James&to_pass=11&playdata=";
                http.Send(new(HttpMethod.Get, flood)).EnsureSuccessStatusCode();
            }
        }

        guest.TapFisher("James").TapAndWait("choco_button");
        Assert.True(guest.Shows("エラー"));
        // The restart reads the two chocolates from the save, so a loss that was already written
        // would show.
        Assert.Equal((0, 2), (my.mail_send_choco_num, guest.Restart().Held("手作りチョコ")));
    }
}
