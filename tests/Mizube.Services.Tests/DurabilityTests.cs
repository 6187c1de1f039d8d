/*
 * Puts mail in the box, breaks the service, and compares what later checks hand out with what had
 * been answered. One test kills a server process during sends and, once it has exited, opens the
 * same DataDir through OnlineServices. The other works in process, with a check cancelled
 * beforehand and one whose deletion fails in the database.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>What was acknowledged stays, and what was not has changed nothing.</summary>
public class DurabilityTests : ServerFixture
{
    static readonly Dictionary<string, string> Check = new() { ["mode"] = "mail", ["name"] = "B", ["pass"] = "2" };
    /// <summary>
    /// Static fields are initialised in textual order, so this copy has to stay below Check. It
    /// addresses the mail to B with pass 2, the box that Check reads.
    /// </summary>
    static readonly Dictionary<string, string> SendToSelf = new(Check) { ["mode"] = "send", ["to_name"] = "B", ["to_pass"] = "2", ["playdata"] = "" };

    // These tests open the data folder in their own ways.
    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task AcknowledgedMailSurvivesAKillAndTheLogHoldsNoPass()
    {
        const string pass = "87654321";
        string[] args = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", DataDir];
        using var server = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        ConcurrentBag<string> acknowledged = [];
        try
        {
            Address = (await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            await Ask($"mail.php?mode=unknown&pass={pass}");
            await Task.WhenAll(Enumerable.Range(0, 16).Select(sender => Assert.ThrowsAsync<HttpRequestException>(async () =>
            {
                // Nothing in the loop ends it: the kill breaks a request, and the
                // HttpRequestException that ThrowsAsync expects ends each sender.
                for (var i = 0; ; i++)
                {
                    await Get($"mail.php?mode=send&name={sender}-{i}&pass={pass}&to_name=B{sender}&to_pass=2&playdata=");
                    // Reached after the answer has come. A send cut by the kill may be stored
                    // without being listed here, so the final comparison looks for missing mail
                    // and tolerates extra.
                    acknowledged.Add($"{sender}-{i}");
                    if (acknowledged.Count >= 300)
                        server.Kill();
                }
            })));
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
        }

        using var services = new OnlineServices(DataDir);
        Assert.True(acknowledged.Count >= 300);
        List<string> kept = [];
        for (var addressee = 0; addressee < 16; addressee++)
        {
            var check = new Dictionary<string, string>(Check) { ["name"] = $"B{addressee}" };
            // A check takes out what it hands over, so this repeats until an empty answer shows
            // that the box is drained.
            for (string rows; (rows = (await services.CallAsync("mail.php", check)).Text) != "";)
                kept.AddRange(Column(rows, 1));
        }
        Assert.Empty(acknowledged.Except(kept));
        Assert.DoesNotContain(pass, await server.StandardOutput.ReadToEndAsync() + await server.StandardError.ReadToEndAsync());
    }

    [Fact]
    public async Task ACheckThatIsAbandonedOrFailsLeavesTheMailInTheBox()
    {
        using var services = new OnlineServices(DataDir);
        await services.CallAsync("mail.php", SendToSelf);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => services.CallAsync("mail.php", Check, cancel: new(canceled: true)));

        using var db = new SqliteConnection($"Data Source={Path.Combine(DataDir, OnlineServices.DatabaseFile)};Pooling=False");
        db.Open();
        // FAIL does not undo what the statement has already changed, and the trigger runs after
        // the row is deleted. The mail is there for the last check only if the deletion is rolled
        // back.
        new SqliteCommand("CREATE TRIGGER broken AFTER DELETE ON mail BEGIN SELECT RAISE(FAIL, 'broken'); END", db).ExecuteNonQuery();
        Assert.Equal(500, (await services.CallAsync("mail.php", Check)).Status);
        new SqliteCommand("DROP TRIGGER broken", db).ExecuteNonQuery();

        Assert.Single(Rows((await services.CallAsync("mail.php", Check)).Text));
    }
}
