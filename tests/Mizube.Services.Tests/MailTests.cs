using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Mizube.Services.Tests;

/// <summary>How much mail waits and is handed out, and that mail whose answer never reached its caller stays in the box.</summary>
public class MailTests : ServerFixture
{
    [Fact]
    public async Task AFloodLeavesTwoHundredWaitingAndAChecksHandsOutFifty()
    {
        var sent = await Task.WhenAll(Enumerable.Range(0, 260).Select(i => Ask($"mail.php?mode=send&name=A{i}&pass=1&to_name=B&to_pass=2&playdata=")));
        Assert.Equal(200, sent.Count(answer => answer.IsOk));
        Assert.All(sent.Where(answer => !answer.IsOk), answer => Assert.Equal(new Answer(429, "the mailbox is full"), answer));
        Assert.Equal("OK", await Get("mail.php?mode=send&name=A&pass=1&to_name=C&to_pass=2&playdata="));

        // Checks at the same time hand out different mail.
        var handed = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Get("mail.php?mode=mail&name=B&pass=2")));
        Assert.All(handed, answer => Assert.InRange(Rows(answer).Length, 0, 50));
        Assert.Equal(200, handed.SelectMany(answer => Column(answer, 1)).Distinct().Count());
        Assert.Equal("", await Get("mail.php?mode=mail&name=B&pass=2"));
        Assert.Equal("OK", await Get("mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata="));
    }

    [Fact]
    public async Task MailOfChecksResetBeforeTheirAnswersStaysForTheNextCheck()
    {
        string[] addressees = ["B0", "B1", "B2"];
        foreach (var addressee in addressees)
            for (var i = 0; i < 100; i++)
                await Get($"mail.php?mode=send&name=A{i}&pass=1&to_name={addressee}&to_pass=2&playdata=");

        // A send to "slow" takes the storage a good second, during which the checks that ran before it in the same transaction
        // hold their mail but are not yet answered; their callers reset meanwhile. Holding the write lock lines all of them up in
        // the queue first.
        using var db = new SqliteConnection($"Data Source={Path.Combine(DataDir, OnlineServices.DatabaseFile)};Pooling=False");
        db.Open();
        Sql(db, """
            CREATE TABLE ballast (n INTEGER); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 300) INSERT INTO ballast SELECT i FROM n;
            CREATE TRIGGER slow AFTER INSERT ON mail WHEN NEW.addressee = 'slow,1'
            BEGIN SELECT count(*) FROM ballast a, ballast b, ballast c; END;
            BEGIN IMMEDIATE;
            """);
        var uri = new Uri(Address);
        List<Socket> callers = [];
        List<Task<Answer>> slow = [];
        for (var i = 0; i < 100; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { LingerState = new(true, 0) };
            await socket.ConnectAsync(uri.Host, uri.Port, ServerProcess.Deadline());
            await socket.SendAsync(Encoding.ASCII.GetBytes(
                $"GET /html/game/app/hona_velk/mail.php?mode=mail&name={addressees[i % 3]}&pass=2 HTTP/1.1\r\nHost: {uri.Authority}\r\n\r\n"), ServerProcess.Deadline());
            callers.Add(socket);
            if (i is 50 or 99) // The storage runs up to 64 requests in one go, and has the first of them in hand already.
            {
                await WaitFor(() => Services.Waiting.Requests == i + slow.Count, "the checks to be queued");
                slow.Add(Ask("mail.php?mode=send&name=A&pass=1&to_name=slow&to_pass=1&playdata="));
                await WaitFor(() => Services.Waiting.Requests == i + slow.Count, "the slow send to be queued");
            }
        }
        Sql(db, "ROLLBACK");

        // The first checks for each box have lent all of its mail; their answers wait for the slow send's commit.
        await WaitFor(() => Services.Waiting.Mail == 300, "the checks to hold the mail");
        Assert.False(slow[0].IsCompleted, "the slow send was answered before the callers reset");
        callers.ForEach(socket => socket.Close()); // With no linger, closing resets the connection.
        Assert.All(await Task.WhenAll(slow), answer => Assert.True(answer.IsOk));
        await WaitFor(() => Services.Waiting.Mail == 0, "the mail to come back");

        var kept = 0;
        foreach (var addressee in addressees)
            for (string rows; (rows = await Get($"mail.php?mode=mail&name={addressee}&pass=2")) != "";)
                kept += Rows(rows).Length;
        Assert.Equal(300, kept);
    }

    [Fact(Timeout = 60_000)]
    public async Task MailThatCannotBeTakenOutOfTheBoxIsHandedOutOnceUntilARestart()
    {
        // Services of their own over a folder of their own, so that they can be restarted; their host confirms as the server does.
        var folder = Path.Combine(DataDir, "own");
        var check = Keys("mode=mail&name=B&pass=2");
        List<string> handed = [];
        async Task<bool?> Check(OnlineServices services)
        {
            var answer = await services.CallAsync("mail.php", check, confirmsDelivery: true);
            Assert.True(answer.IsOk, answer.ToString());
            handed.AddRange(Column(answer.Text, 1));
            using var delivery = answer.Delivery;
            return delivery is null ? null : await delivery.ConfirmAsync();
        }
        void Alter(string sql)
        {
            using var db = new SqliteConnection($"Data Source={Path.Combine(folder, OnlineServices.DatabaseFile)};Pooling=False");
            db.Open();
            Sql(db, sql);
        }

        using (var services = new OnlineServices(folder))
        {
            foreach (var sender in new[] { "A1", "A2", "A3" })
                Assert.Equal("OK", (await services.CallAsync("mail.php", Keys($"mode=send&name={sender}&pass=1&to_name=B&to_pass=2&playdata="))).Text);

            // Every write that takes mail out fails, as on a full disk. Each check used to hand out the same three again.
            Alter("CREATE TRIGGER broken BEFORE DELETE ON mail BEGIN SELECT RAISE(FAIL, 'broken'); END");
            List<bool?> confirmed = [];
            for (var i = 0; i < 3; i++)
                confirmed.Add(await Check(services));
            Assert.Equal(["A1", "A2", "A3"], handed);
            Assert.Equal([false, false, false], confirmed); // The later checks hand out nothing, but try again to take them out.
        }

        // After a restart the box still holds them, and they come a second time: nothing that was not taken out is lost.
        using (var services = new OnlineServices(folder))
        {
            Assert.False(await Check(services));
            Assert.False(await Check(services));
            Assert.Equal(["A1", "A2", "A3", "A1", "A2", "A3"], handed);

            // Once writes work again, the next check takes them out, and they never come again.
            Alter("DROP TRIGGER broken");
            Assert.True(await Check(services));
            Assert.Equal(0, services.Waiting.Mail);
        }
        using (var services = new OnlineServices(folder))
            Assert.Null(await Check(services));
        Assert.Equal(6, handed.Count);
    }

    [Fact(Timeout = 120_000)]
    public async Task MailThatCannotBeTakenOutIsKeptInMemoryOnlyUpToItsBound()
    {
        // Whole boxes for one addressee more than the bound holds, each check handing out the next 50 of a box, while no mail can
        // be taken out: what the server remembers of it would grow with the mail that the database holds, millions of rows.
        var folder = Path.Combine(DataDir, "own");
        const int Boxes = MailOnLoan.MostUnsettled / Mail.MaxWaiting + 1;
        using var services = new OnlineServices(folder);
        foreach (var box in Enumerable.Range(0, Boxes))
        {
            await Task.WhenAll(Enumerable.Range(0, Mail.MaxWaiting).Select(async sender =>
                Assert.Equal("OK", (await services.CallAsync("mail.php", Keys($"mode=send&name=A{sender}&pass=1&to_name=B{box}&to_pass=2&playdata="))).Text)));
        }
        void Alter(string sql)
        {
            using var db = new SqliteConnection($"Data Source={Path.Combine(folder, OnlineServices.DatabaseFile)};Pooling=False");
            db.Open();
            Sql(db, sql);
        }
        Alter("CREATE TRIGGER broken BEFORE DELETE ON mail BEGIN SELECT RAISE(FAIL, 'broken'); END");
        async Task<int> CheckAsync(int box, bool takenOut = false)
        {
            var answer = await services.CallAsync("mail.php", Keys($"mode=mail&name=B{box}&pass=2"), confirmsDelivery: true);
            Assert.True(answer.IsOk, answer.ToString());
            using var delivery = answer.Delivery;
            if (delivery is not null)
                Assert.Equal(takenOut, await delivery.ConfirmAsync());
            return Rows(answer.Text).Length;
        }
        var handed = 0;
        for (var box = 0; box < Boxes; box++)
        {
            for (var check = 0; check < Mail.MaxWaiting / Mail.MaxHandedOut; check++)
                handed += await CheckAsync(box);
        }
        Assert.Equal(MailOnLoan.MostUnsettled, handed);
        Assert.Equal(MailOnLoan.MostUnsettled, services.Waiting.Mail);

        // Once mail can be taken out again, a check of a box that was handed out takes it out, and the last box is handed out.
        Alter("DROP TRIGGER broken");
        Assert.Equal(0, await CheckAsync(0, takenOut: true));
        Assert.Equal(Mail.MaxHandedOut, await CheckAsync(Boxes - 1, takenOut: true));
        Assert.Equal(MailOnLoan.MostUnsettled - Mail.MaxWaiting, services.Waiting.Mail);
    }

    static Dictionary<string, string> Keys(string query) => query.Split('&').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

    static void Sql(SqliteConnection db, string sql) => new SqliteCommand(sql, db).ExecuteNonQuery();

    static async Task WaitFor(Func<bool> condition, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(4), $"waited in vain for {what}");
            await Task.Delay(1);
        }
    }
}
