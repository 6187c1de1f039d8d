using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Mizube.Services.Tests;

/// <summary>A storage whose writes fail cannot fill the log, and works again once it can write.</summary>
[UnsupportedOSPlatform("windows")]
public partial class FailingStorageTests : IDisposable
{
    const int SIGTERM = 15;

    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-failing-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact(Timeout = 90_000)]
    public async Task AFloodOfFailingWritesWritesALineOrTwoOfEachKindWithTheirCount()
    {
        var data = Path.Combine(dataDir, "data");
        using var server = await ServerProcess.StartAsync(data, descriptors: 4096);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };
        var mail = $"http://127.0.0.1:{server.Port}{OnlineServices.ScriptRoot}mail.php?";
        for (var i = 0; i < 3; i++)
            Assert.Equal("OK", await http.GetStringAsync($"{mail}mode=send&name=A{i}&pass=1&to_name=B&to_pass=2&playdata="));

        // Every write to the mail fails, as on a full disk: the mail that a check hands out cannot be taken out of the box. For
        // three seconds 12 connections then send mail and 4 check it again. Each failure used to write two lines, 3,000 a second.
        Alter(data, """
            CREATE TRIGGER no_sends BEFORE INSERT ON mail BEGIN SELECT RAISE(FAIL, 'no room'); END;
            CREATE TRIGGER no_taking_out BEFORE DELETE ON mail BEGIN SELECT RAISE(FAIL, 'no room'); END;
            """);
        Assert.Equal(3, Rows(await http.GetStringAsync($"{mail}mode=mail&name=B&pass=2")).Length);
        var failed = 0;
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(3)))
        {
            await Task.WhenAll(Enumerable.Range(0, 16).Select(async caller =>
            {
                for (var i = 0; !stop.IsCancellationRequested; i++)
                {
                    using var answer = await http.GetAsync(caller < 4 ? $"{mail}mode=mail&name=B&pass=2" : $"{mail}mode=send&name=F{caller}-{i}&pass=1&to_name=C&to_pass=2&playdata=");
                    if ((int)answer.StatusCode == Answer.StorageFailed)
                        Interlocked.Increment(ref failed);
                }
            }));
        }
        Assert.True(failed > 200, $"only {failed} writes failed");

        // Once it can write again, so can the players, and the mail that could not be taken out comes no more.
        Alter(data, "DROP TRIGGER no_sends; DROP TRIGGER no_taking_out;");
        Assert.Equal("OK", await http.GetStringAsync($"{mail}mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata="));
        Assert.Single(Rows(await http.GetStringAsync($"{mail}mode=mail&name=B&pass=2")));
        Assert.Equal("", await http.GetStringAsync($"{mail}mode=mail&name=B&pass=2"));

        Assert.Equal(0, kill(server.Id, SIGTERM)); // Once stopped, the server writes what it was still counting.
        var log = (await server.Output.WaitAsync(TimeSpan.FromSeconds(20))).Split('\n');
        var refused = Lines(log, "storage failed");
        Assert.InRange(refused.Count, 1, 2);
        Assert.Equal(failed, refused.Sum(line => Counted().Match(line) is { Success: true } count ? int.Parse(count.Groups[1].Value.Replace(",", "")) : 1));
        Assert.InRange(Lines(log, "could not be taken out of the box").Count, 1, 2);
        Assert.True(log.Count(line => line.StartsWith("fail", StringComparison.Ordinal)) <= 4, string.Join('\n', log.Take(20)));
    }

    static void Alter(string data, string sql)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(data, OnlineServices.DatabaseFile)};Pooling=False");
        db.Open();
        new SqliteCommand(sql, db).ExecuteNonQuery();
    }

    static string[] Rows(string answer) => answer.Split("<br>", StringSplitOptions.RemoveEmptyEntries);

    static List<string> Lines(string[] log, string message) => [.. log.Where(line => line.Contains(message, StringComparison.Ordinal))];

    [GeneratedRegex(@"\(([\d,]+) like this since the last such line\)")]
    private static partial Regex Counted();

    [DllImport("libc")]
    static extern int kill(int pid, int signal);
}
