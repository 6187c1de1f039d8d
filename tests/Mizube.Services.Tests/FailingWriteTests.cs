/*
 * Floods a server with saves that its storage cannot take, and checks that another player is
 * served as before. Both tests run one scenario, which differs in how writes are made to fail: a
 * filled tmpfs, or a trigger that refuses the flood's rows. The scenario records the player's
 * answers while storage works, breaks the storage, then runs twelve flooding clients beside a
 * four-second loop of reads and mail checks. Answers are gathered during the flood and judged
 * after it has stopped. The baseline must be taken before the storage is broken, since the setup
 * itself writes.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Mizube.Server;
using Xunit.Abstractions;

namespace Mizube.Services.Tests;

/// <summary>Writes that the storage cannot take fail alone: the reads and the other writes beside them are served.</summary>
[Collection("storage floods")]
public class FailingWriteTests(ITestOutputHelper output) : ServerFixture
{
    /// <summary>
    /// Limit for a single answer during the flood, so that a request that hangs fails the test with
    /// a TimeoutException.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Two leading numbers, then 150 entries: i = 0 gives "-3_0_9200_0," and i = 149 gives
    /// "-1_4_9349_0,". The first number has four characters, which Layout[4..] below relies on to
    /// put another in its place.
    /// </summary>
    static readonly string Layout = "9000,9100," + string.Concat(Enumerable.Range(0, 150).Select(i => $"{i % 7 - 3}_{i % 5}_{9200 + i}_0,"));

    // These tests start their servers in folders of their own.
    public override Task InitializeAsync()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), null, null));
        return Task.CompletedTask;
    }

    public enum Storage { FullDisk, RefusingTrigger }

    [FactWithSmallDisk]
    public Task AnotherPlayersReadsBesideAFloodOfWritesThatAFullDiskFailsAreAllAnswered() =>
        AnotherPlayersReadsBesideAFloodOfFailingWritesAreAllAnswered(Storage.FullDisk);

    [Fact]
    public Task AnotherPlayersReadsAndWritesBesideAFloodOfRefusedWritesAreAllAnswered() =>
        AnotherPlayersReadsBesideAFloodOfFailingWritesAreAllAnswered(Storage.RefusingTrigger);

    async Task AnotherPlayersReadsBesideAFloodOfFailingWritesAreAllAnswered(Storage storage)
    {
        var folder = Path.Combine(DataDir, "disk");
        Directory.CreateDirectory(folder);
        // Mounted before the server starts, so that the database is created on the small disk and
        // not in the folder beneath it.
        if (storage == Storage.FullDisk)
            Assert.True(SmallDisk.TryMount(folder), "the tmpfs could not be mounted");
        try
        {
            await using var server = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", "--data-dir", folder], Clock);
            Address = server.Address;

            // What the other player has stored, and reads back while the flood goes on.
            Assert.Equal("OK", await Get($"tento/tento.php?mode=save&name=H&pass=1&playdata={Layout}"));
            Assert.Equal("OK", (await Upload("H,1", "{\"lv\":5}", "[1,2,3]")).Text);
            for (var i = 0; i < 3; i++)
                Assert.Equal("OK", await Get($"mail.php?mode=send&name=F{i}&pass=2&to_name=H&to_pass=1&playdata=choco"));
            // Presence and the rankings store the sender's own row too, which a full disk cannot take: they answer what is stored.
            for (var i = 0; i < 3; i++)
                await Report($"rank2.php?mode=rank2", $"P{i}", score: i * 10);
            string[] reads =
            [
                "tento/tento.php?mode=load&name=H&pass=1", "savedata/savedata.php?mode=load&file=H,1",
                $"hona.php?mode=hona&name=H&pass=1&score=7&playdata={PlayData()}", $"rank2.php?mode=rank2&name=H&pass=1&score=7&playdata={PlayData()}",
                $"rank_area.php?mode=rankarea&map=1&name=H&pass=1&score=7&playdata={PlayData()}", $"rank.php?mode=rank&name=H&pass=1&score=7&playdata={PlayData()}",
            ];
            // The answers that the same requests must repeat, character for character, during the
            // flood.
            var stored = await Task.WhenAll(reads.Select(Get));
            // This check empties the box, so the same three mails are sent again below to be
            // waiting when the writes begin to fail.
            var mail = Rows(await Get("mail.php?mode=mail&name=H&pass=1"));
            Assert.Equal(3, mail.Length);
            for (var i = 0; i < 3; i++)
                Assert.Equal("OK", await Get($"mail.php?mode=send&name=F{i}&pass=2&to_name=H&to_pass=1&playdata=choco"));

            var database = Path.Combine(folder, OnlineServices.DatabaseFile);
            if (storage == Storage.FullDisk)
                FillDisk(folder, database);
            else
                Sql(database, "CREATE TRIGGER refusing BEFORE INSERT ON tents WHEN new.owner GLOB 'flood*' BEGIN SELECT RAISE(FAIL, 'refused'); END");

            using var stop = new CancellationTokenSource();
            var flood = Enumerable.Range(0, 12).Select(client => Task.Run(async () =>
            {
                List<int> statuses = [];
                // Each save has a new name, such as flood3-0 and then flood3-1. Stopping is looked
                // at between requests, so the list holds finished answers.
                for (var i = 0; !stop.IsCancellationRequested; i++)
                    statuses.Add((await Ask($"tento/tento.php?mode=save&name=flood{client}-{i}&pass=1&playdata={Layout}").WaitAsync(Patience)).Status);
                return statuses;
            })).ToList();

            // Beside the flood's writes that the storage refuses, another player's writes that it can take are still committed.
            var othersWrite = storage == Storage.RefusingTrigger;
            List<(Answer Answer, string Stored)> answers = [];
            List<Answer> checks = [], writes = [];
            var watch = Stopwatch.StartNew();
            for (var i = 0; watch.Elapsed < TimeSpan.FromSeconds(4); i++)
            {
                answers.Add((await Ask(reads[i % reads.Length]).WaitAsync(Patience), stored[i % reads.Length]));
                checks.Add(await Ask("mail.php?mode=mail&name=H&pass=1").WaitAsync(Patience));
                // The loop number replaces the leading 9000, so pass 12 saves
                // "12,9100,-3_0_9200_0,...". As each save differs, the load at the end can tell
                // which one was kept.
                if (othersWrite)
                    writes.Add(await Ask($"tento/tento.php?mode=save&name=G&pass=3&playdata={i}{Layout[4..]}").WaitAsync(Patience));
            }
            stop.Cancel();
            // A client whose request timed out throws here, before its statuses could be judged.
            var flooded = (await Task.WhenAll(flood).WaitAsync(Patience)).SelectMany(statuses => statuses).ToList();
            // A read fails on any difference in status or text. A check passes here with no rows
            // at all; the assertions on checks below settle which one had to hand out the mail.
            var failed = answers.Where(read => read.Answer != new Answer(200, read.Stored)).Select(read => read.Answer)
                .Concat(checks.Where(check => !check.IsOk || !Rows(check.Text).All(mail.Contains))).ToList();
            output.WriteLine($"{answers.Count + checks.Count} reads beside {flooded.Count} failing writes; {failed.Count} reads failed");

            // Guards against passing without a real flood beside the reads.
            Assert.True(flooded.Count > 100, $"{flooded.Count} writes");
            Assert.All(flooded, status => Assert.Equal(500, status));
            Assert.True(failed.Count == 0, $"{failed.Count} of {answers.Count + checks.Count} reads failed, such as {failed.FirstOrDefault()}");
            // The first check hands the three out; the next ones, while the disk cannot take them out of the box, hand out nothing.
            Assert.Equal(mail, Rows(checks[0].Text));
            Assert.All(checks.Skip(1), check => Assert.Equal("", check.Text));
            if (othersWrite)
            {
                Assert.All(writes, write => Assert.Equal(new Answer(200, "OK"), write));
                // With 41 saves the last was number 40, so the row must end in ",40,9100,...". The
                // comma in front keeps 140 from passing as 40.
                Assert.EndsWith($",{writes.Count - 1}{Layout[4..]}<br>", await Get("tento/tento.php?mode=load&name=G&pass=3"));
            }
        }
        finally
        {
            // The server, declared inside the try, has been disposed by now, so the disk is
            // unmounted after it has stopped.
            if (storage == Storage.FullDisk)
                Assert.True(SmallDisk.Unmount(folder), "the tmpfs could not be unmounted");
        }
    }

    /// <summary>Leaves the server's disk without a byte of room, after its log has been emptied on a quiet moment.</summary>
    static void FillDisk(string folder, string database)
    {
        // A log file that still has length could take new writes in space it already owns, even on
        // a full disk. Filling therefore waits until it is empty or gone, for up to 100 pauses of
        // 100 ms.
        var log = database + "-wal";
        for (var tries = 0; File.Exists(log) && new FileInfo(log).Length > 0; tries++)
        {
            Assert.True(tries < 100, "the log was not emptied within 10 seconds");
            Thread.Sleep(100);
        }
        // Without a buffer each write goes straight to the disk, so a lack of room shows at that
        // call and nothing is left to flush on disposal.
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
        // Room too small for a 64 KB block may remain, so single bytes use it up until one is
        // refused.
        try
        {
            while (true)
                filler.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
    }

    static void Sql(string database, string sql)
    {
        // Without pooling, disposal closes the connection and leaves no idle handle on the
        // database that the server is using.
        using var db = new SqliteConnection($"Data Source={database};Pooling=False");
        db.Open();
        using var command = new SqliteCommand(sql, db);
        command.ExecuteNonQuery();
    }
}
