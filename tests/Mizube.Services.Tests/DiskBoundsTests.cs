using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Mizube.Server;
using Xunit.Abstractions;

namespace Mizube.Services.Tests;

/// <summary>Saves cannot fill the disk, what expires is deleted and its space given back, and none of that holds up a request.</summary>
// The floods of these tests would slow the others' requests that are timed here.
[Collection("storage floods")]
public class DiskBoundsTests(ITestOutputHelper output) : ServerFixture
{
    const string NoSave = "### ERROR .... ###";
    const int SaveBytes = OnlineServices.MaxMovedSaveBytes;

    // These tests start their servers with their own options, or over a database that they wrote themselves.
    public override Task InitializeAsync()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), null, null));
        return Task.CompletedTask;
    }

    string Database => Path.Combine(DataDir, OnlineServices.DatabaseFile);

    [Fact]
    public async Task ASaveIsStoredOnlyWithinItsBytesAndTheRoomThatTheOthersLeave()
    {
        await using var server = await Start("--moved-saves-mib", "10");

        // Three-byte characters: the form takes over four million of them, the storage 4 MiB of the two documents ("#{" each).
        var widest = (SaveBytes - 6) / 3;
        Assert.Equal(new(200, "OK"), await Upload("A,1", "{}", new string('水', widest)));
        Assert.Equal(new(413, "the save is over 4 MiB"), await Upload("A,1", "{}", new string('水', widest + 1)));
        Assert.Equal(new(413, "the save is over 4 MiB"), await Upload("B,2", new string('水', widest / 2 + 1), new string('水', widest / 2 + 2)));
        Assert.Equal('水', (await Get("savedata/savedata.php?mode=load&file=A,1"))[^1]);

        // Some 4 MB each: two fit in 10 MiB, a third does not, while a player's own replacement and a small save still do.
        var large = new string('x', SaveBytes - 100);
        Assert.Equal("OK", (await Upload("B,2", "{}", large)).Text);
        Assert.Equal(new(507, "the server has no room for more saves"), await Upload("C,3", "{}", large));
        Assert.Equal("OK", (await Upload("B,2", "{}", large)).Text);
        Assert.Equal("OK", (await Upload("D,4", "{}", new string('x', 1_000_000))).Text);
        Assert.Equal(NoSave, await Get("savedata/savedata.php?mode=load&file=C,3"));
        Assert.Equal("OK", await Get("savedata/savedata.php?mode=del&file=A,1"));
        Assert.Equal("OK", (await Upload("C,3", "{}", large)).Text);
    }

    [Theory]
    [InlineData("--moved-saves-mib", "0")]
    [InlineData("--moved-saves-mib", "-5")]
    [InlineData("--moved-saves-mib", "1.5")]
    [InlineData("--moved-saves-mib", "lots")]
    [InlineData("--database-mib", "0")]
    [InlineData("--database-mib", "31")]
    [InlineData("--database-mib", "64.5")]
    [InlineData("--database-mib", "99999999999")]
    [InlineData("--database-mib", "64", "--moved-saves-mib", "40")] // More room for saves than the database keeps them.
    public async Task AnUnreadableRoomKeepsTheServerFromStarting(params string[] options) =>
        await Assert.ThrowsAsync<FormatException>(() => Start(options));

    [Fact]
    public async Task AFloodOfRowsFillsTheDatabaseOnlyToItsBoundAndThePlayersReadsReplacementsAndSavesGoOn()
    {
        const long bound = 48L << 20;
        await using var server = await Start("--database-mib", "48", "--moved-saves-mib", "8");
        var layout = "9000,9100," + string.Concat(Enumerable.Range(0, 150).Select(i => $"{i % 7 - 3}_{i % 5}_{9200 + i}_0,"));
        var tent = $"tento/tento.php?mode=save&name=H&pass=1&playdata={layout}";
        Assert.Equal("OK", await Get(tent));
        Assert.Equal("OK", (await Upload("H,1", "{}", "[1]")).Text);

        // Tents of 150 placements for invented players, until each client of the flood has been refused a while.
        long largest = 0;
        var flood = await Task.WhenAll(Enumerable.Range(0, 16).Select(client => Task.Run(async () =>
        {
            List<Answer> answers = [];
            for (var i = 0; answers.Count(answer => answer.Status == 507) < 50; i++)
            {
                Assert.True(i < 5_000, $"client {client}: {i} writes and none refused");
                answers.Add(await Ask($"tento/tento.php?mode=save&name=flood{client}-{i}&pass=1&playdata={layout}").WaitAsync(TimeSpan.FromSeconds(10)));
                if (i % 50 == 0)
                    Interlocked.Exchange(ref largest, Math.Max(Interlocked.Read(ref largest), Sizes().Database + Sizes().Log));
            }
            return answers;
        })));
        var sizes = Sizes();
        output.WriteLine($"{flood.Sum(answers => answers.Count(answer => answer.IsOk))} tents stored and {flood.Sum(answers => answers.Count)} asked; " +
            $"at most {largest} bytes during the flood, {sizes} after");
        Assert.All(flood.SelectMany(answers => answers), answer => Assert.Contains(answer, new Answer[] { new(200, "OK"), new(507, "the server has no room for more data") }));
        Assert.InRange(Math.Max(largest, sizes.Database + sizes.Log), 0, bound);

        // The player's own tent is replaced in its place; reads go on; the waiting saves have kept their room.
        Assert.Equal("OK", await Get(tent));
        Assert.EndsWith($",{layout}<br>", await Get("tento/tento.php?mode=load&name=H&pass=1"));
        Assert.Equal("#{{}#{[1]", await Get("savedata/savedata.php?mode=load&file=H,1"));
        Assert.Equal("OK", (await Upload("S,2", "{}", new string('x', SaveBytes - 100))).Text);
        // A save's pages are counted by its bytes, so that a tent or two may still fit beside it.
        var late = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Ask($"tento/tento.php?mode=save&name=late{i}&pass=1&playdata={layout}")));
        Assert.Contains(new Answer(507, "the server has no room for more data"), late);
        Assert.InRange(Sizes().Database + Sizes().Log, 0, bound);
    }

    [Fact]
    public async Task ExpiredSavesAreDeletedInStepsThatHoldUpNoRequestAndTheirSpaceIsGivenBack()
    {
        await using (var server = await Start())
        {
            // 48 saves of 4 MiB, uploaded four at a time, as many as one address may have waiting for its share of the memory: a burst
            // that the log has to take in.
            var large = new string('x', SaveBytes - 100);
            for (var round = 0; round < 12; round++)
            {
                var answers = await Task.WhenAll(Enumerable.Range(round * 4, 4).Select(player => Upload($"P{player},1", "{}", large)));
                Assert.All(answers, answer => Assert.Equal("OK", answer.Text));
            }
            Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
            await Upload("Kept,1", "{}", "{\"kept\":1}");
            var before = Sizes();
            output.WriteLine($"after the uploads: {before}");
            Assert.True(before.Database + before.Log > 190_000_000, before.ToString());

            // Once the server has been idle for a moment the log is empty; the answer times are measured from there.
            await WaitFor(() => Sizes().Log == 0);
            List<double> quiet = [];
            for (var i = 0; i < 200; i++)
                await Timed(quiet, i % 2 == 0 ? "savedata/savedata.php?mode=load&file=Kept,1" : $"rank2.php?mode=rank2&name=busy&pass=7&score={i}&playdata={PlayData()}");
            output.WriteLine($"before expiry: {Sizes()}; {quiet.Count} requests, median {Median(quiet):F1} ms, slowest {quiet.Max():F1} ms");

            // From now on the 48 are past their week: gone for the player at once, while their rows are still there.
            Clock.Advance(TimeSpan.FromMinutes(2));
            List<double> waits = [];
            var expiry = Stopwatch.StartNew();
            Assert.Equal(NoSave, await Timed(waits, "savedata/savedata.php?mode=load&file=P47,1"));
            Assert.Equal(NoSave, await Timed(waits, "savedata/savedata.php?mode=del&file=P47,1"));
            output.WriteLine($"the first two requests after the week: {waits[0]:F1} and {waits[1]:F1} ms");
            Assert.Equal(1, Count("SELECT count(*) FROM moved_saves WHERE player = 'P47,1'"));

            // Requests are answered as promptly as ever while the upkeep deletes and gives back some 200 MB.
            long longestLog = 0;
            while (Count("SELECT count(*) FROM moved_saves") > 1 || Count("PRAGMA freelist_count") > 2048)
            {
                Assert.True(expiry.Elapsed < TimeSpan.FromSeconds(60), $"after a minute: {Sizes()}");
                longestLog = Math.Max(longestLog, Sizes().Log);
                Assert.Contains("kept", await Timed(waits, "savedata/savedata.php?mode=load&file=Kept,1"));
                await Timed(waits, $"rank2.php?mode=rank2&name=busy&pass=7&score={waits.Count}&playdata={PlayData()}");
            }
            output.WriteLine($"expired and given back in {expiry.Elapsed.TotalSeconds:F1} s, the log at most {longestLog} bytes; " +
                $"{waits.Count} requests meanwhile, median {Median(waits):F1} ms, slowest {waits.Max():F1} ms");
            Assert.True(waits.Count > 20, $"{waits.Count} requests");
            // What the machine itself costs, with other tests beside this one, shows in the slowest of the quiet requests.
            Assert.True(waits.Max() < quiet.Max() + 100, $"a request waited {waits.Max():F0} ms, against {quiet.Max():F0} ms before");

            // The file shrinks as the log is copied into it, and the log is emptied when the server has had a quiet moment.
            await WaitFor(() => Sizes() is { Database: < 8_000_000, Log: 0 });
            output.WriteLine($"a moment later: {Sizes()}");
            Assert.Contains("kept", await Get("savedata/savedata.php?mode=load&file=Kept,1"));
        }
    }

    [Fact]
    public async Task PlayersWhoHaveNotBeenSeenForADayAreDeleted()
    {
        await using (var server = await Start())
        {
            await Report("hona.php?mode=hona", "gone");
            Clock.Advance(TimeSpan.FromDays(1));
            await Report("hona.php?mode=hona", "new");
            await WaitFor(() => Count("SELECT count(*) FROM presence") == 1);
        }
        Assert.Equal(["new,7"], Texts("SELECT player FROM presence"));
    }

    [Fact]
    public async Task ADatabaseFromBeforeKeepsItsSavesAndTheyCountAgainstTheRoom()
    {
        using (var old = Open())
        {
            Run(old, """
                PRAGMA page_size = 2048; PRAGMA journal_mode = WAL;
                CREATE TABLE moved_saves (player TEXT NOT NULL UNIQUE, uploaded INTEGER NOT NULL, documents TEXT NOT NULL);
                CREATE INDEX moved_saves_by_time ON moved_saves (uploaded);
                """);
            foreach (var (player, documents) in new[] { ("A,1", "#{{}#{" + new string('x', 2_000_000)), ("B,2", "#{{\"b\":2}#{[]") })
                Run(old, "INSERT INTO moved_saves VALUES ($player, $uploaded, $documents)", ("$player", player),
                    ("$uploaded", Clock.GetUtcNow().UtcTicks), ("$documents", documents));
            Assert.Equal(0, Count("PRAGMA auto_vacuum"));
        }

        await using (var server = await Start("--moved-saves-mib", "3"))
        {
            Assert.Equal("#{{\"b\":2}#{[]", await Get("savedata/savedata.php?mode=load&file=B,2"));
            Assert.Equal(2_000_006, (await Get("savedata/savedata.php?mode=load&file=A,1")).Length);
            Assert.Equal(507, (await Upload("C,3", "{}", new string('x', 1_500_000))).Status);
            Assert.Equal("OK", (await Upload("A,1", "{}", new string('y', 2_500_000))).Text);
            Assert.Equal("OK", await Get("savedata/savedata.php?mode=del&file=A,1"));
            Assert.Equal("OK", (await Upload("C,3", "{}", new string('x', 1_500_000))).Text);
        }
        Assert.Equal(2, Count("PRAGMA auto_vacuum")); // Incremental: free pages can be given back.
        await using (var again = await Start())
            Assert.Equal("#{{\"b\":2}#{[]", await Get("savedata/savedata.php?mode=load&file=B,2"));
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    async Task<string> Timed(List<double> waits, string url)
    {
        var asked = Stopwatch.StartNew();
        var answer = await Get(url);
        waits.Add(asked.Elapsed.TotalMilliseconds);
        return answer;
    }

    async Task<GameServer> Start(params string[] options)
    {
        var server = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", "--data-dir", DataDir, .. options], Clock);
        Address = server.Address;
        return server;
    }

    (long Database, long Log) Sizes() => (new FileInfo(Database).Length, File.Exists(Database + "-wal") ? new FileInfo(Database + "-wal").Length : 0);

    SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        return connection;
    }

    static void Run(SqliteConnection db, string sql, params (string Name, object Value)[] values)
    {
        using var command = new SqliteCommand(sql, db);
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    long Count(string sql)
    {
        using var db = Open();
        using var command = new SqliteCommand(sql, db);
        return (long)command.ExecuteScalar()!;
    }

    List<string> Texts(string sql)
    {
        using var db = Open();
        using var reader = new SqliteCommand(sql, db).ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    static async Task WaitFor(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 100, "not within 10 seconds");
            await Task.Delay(100);
        }
    }
}
