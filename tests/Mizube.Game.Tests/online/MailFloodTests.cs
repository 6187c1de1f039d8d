namespace Mizube.Game.Tests;

/// <summary>A flood of mail, from a server that hands out everything that was sent, costs the player no frame and no save.</summary>
public sealed class MailFloodTests
{
    const int Flood = 60_000;

    readonly FaultyWeb web = new(new NoWeb());

    [Fact]
    public void A_check_that_brings_a_flood_keeps_the_frame_short_the_log_and_the_save_small()
    {
        var rows = string.Concat(Enumerable.Range(1, Flood).Select(i => $"mail,A,1,たろう,1234,06/01 {i},{(i % 2 == 0 ? "" : "choco")}<br>"));
        web.Intercept = request => request.Url.Contains("/mail.php?mode=mail") ? WebAnswer.Success(rows) : null;
        using var game = HeadlessGame.Start(Saves.Newcomer, web: web, store: new MemoryStore());
        var store = (MemoryStore)game.Store;

        // The answer is taken in by the frame that pumps it, as in the window, and not between frames as WaitForWeb does.
        TimeSpan Check()
        {
            var asked = my.mail_time;
            game.WaitUntil(() => my.mail_time != asked, within: 700);
            game.LongestFrame = TimeSpan.Zero;
            game.WaitUntil(() => Host.Current.Web.Pending == 0).Wait(0.5f);
            return game.LongestFrame;
        }

        var first = Check();
        Assert.InRange(first.TotalMilliseconds, 0, 50);
        Assert.Equal(50, my.maillog.Count);
        Assert.Equal("06/01 60000", my.maillog[0].day);
        Assert.InRange(game.LogLines.Count, 1, 100);

        // Only the newest of one check's mail is taken in, as many as the server hands out at once.
        Assert.Equal((25, 25), (my.mail_r_num, my.mail_r_choco_num));
        Assert.InRange(my.pop, 1, 50 * 80 * 10);

        var second = Check();
        var (log_length, document_length) = (my.maillog.Count, store.Flushed["player"].Length);
        Console.WriteLine(
            $"flood of {Flood}: longest frames {first.TotalMilliseconds:F1} and {second.TotalMilliseconds:F1} ms, mail log {log_length}, "
            + $"player document {document_length} characters, popularity {my.pop}");
        Assert.InRange(second.TotalMilliseconds, 0, 50);
        Assert.Equal(100, log_length);
        Assert.InRange(document_length, 0, 64_000);

        game.Relaunch().PassTitle();
        Assert.Equal((100, "06/01 60000"), (my.maillog.Count, my.maillog[0].day));
    }

    [Fact]
    public void A_save_that_a_flood_swelled_keeps_the_newest_of_its_mail_at_the_next_start()
    {
        var swollen = Saves.Newcomer.With(() =>
            my.maillog = [.. Enumerable.Range(0, Flood).Select(i => new my.tmaillog { from_name = "A", from_pass = 1, mes = "mail " + i })]);
        using var game = HeadlessGame.Start(swollen);
        Assert.Equal((100, "mail 0", "mail 99"), (my.maillog.Count, my.maillog[0].mes, my.maillog[^1].mes));
        Assert.InRange(((MemoryStore)game.CatchFish().Store).Flushed["player"].Length, 0, 64_000);
    }
}
