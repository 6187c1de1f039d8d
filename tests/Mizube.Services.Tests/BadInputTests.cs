/*
 * Starts from requests that the server accepts, breaks one detail at a time and checks the status,
 * the plain wording of the answer and that the database stays empty. The tests share the good
 * requests as their raw material, so a new kind of request added there is covered by the
 * alterations too. The refusal helpers judge the answers, while the row count looks past the
 * server into its database file. Refusals have to be counted before any good request is sent,
 * since good ones leave rows.
 */
using Microsoft.Data.Sqlite;

namespace Mizube.Services.Tests;

/// <summary>Bad input is refused with one plain line and stores nothing.</summary>
public class BadInputTests : ServerFixture
{
    /// <summary>
    /// The rank2 name is 31 letters and one fish, which is 32 characters though 33 UTF-16 units; a
    /// name of 33 letters is refused below.
    /// </summary>
    static readonly string[] GoodRequests =
    [
        $"hona.php?mode=hona&name=A&pass=1&score=2&playdata={PlayData()}",
        $"rank.php?mode=rank&name=A&pass=1&score=2&playdata={PlayData()}",
        $"rank2.php?mode=rank2&name={new string('あ', 31)}🐟&pass=1&score=2&playdata={PlayData()}",
        $"rank_area.php?mode=rankarea&map=3&name=A&pass=1&score=2&playdata={PlayData()}",
        "mail.php?mode=mail&name=A&pass=1",
        "mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata=cake",
        "tento/tento.php?mode=save&name=A&pass=1&playdata=9000,9100,1_2_9200,",
        "tento/tento.php?mode=load&name=A&pass=1",
        "tento/tento.php?mode=comment&name=A&pass=1&comment=hello,B,2",
        "savedata/savedata.php?mode=load&file=A,1",
        "savedata/savedata.php?mode=del&file=A,1",
    ];

    /// <summary>
    /// Some of these have a meaning in stored or answered text: "#{" stands before each document of
    /// a save, a comma parts name from pass, and the last is the answer for a missing save.
    /// </summary>
    static readonly string[] Forgeries = ["<", ">", "#{", ",", "\n", "\0", "\u0085", "### ERROR .... ###"];

    [Fact]
    public async Task EveryKeyIsNeededAndNoValueTakesAForgery()
    {
        foreach (var url in GoodRequests)
        {
            foreach (var pair in url.Split('?')[1].Split('&'))
            {
                await AssertRefused(url.Replace(pair, ""));
                // The same key twice is refused even when both values agree.
                await AssertRefused($"{url}&{pair}");
                // Escaping makes "#" arrive as part of the value instead of starting a URL
                // fragment.
                foreach (var forgery in Forgeries.Select(Uri.EscapeDataString))
                {
                    await AssertRefused(url.Replace(pair, pair + forgery));
                    await AssertRefused(url.Replace(pair, pair.Replace("=", "=" + forgery)));
                }
            }
        }
        Assert.Equal(0, StoredRows());

        // Shows that the unaltered requests are good, so the refusals above came from the
        // alterations.
        foreach (var url in GoodRequests)
            await Get(url);
        // Seven of the eleven write: hona, the three rankings, the sent mail, the tent and the
        // comment. The others only load, delete or ask for mail.
        Assert.Equal(7, StoredRows());
    }

    [Fact]
    public async Task ValuesOfTheWrongShapeAreRefused()
    {
        (string Good, string Bad)[] changes =
        [
            ("mode=", "mode=x"), ("name=A", "name="), ("name=A", "name=" + new string('あ', 33)),
            ("pass=1", "pass=-1"), ("pass=1", "pass=1.5"), ("pass=1", "pass=2147483648"), ("pass=1", "pass=100000000"),
            ("to_pass=2", "to_pass=100000000"), ("file=A,1", "file=A,100000000"), ("hello,B,2", "hello,B,100000000"), ("score=2", "score="), ("score=2", "score=1e3"),
            ("map=3", "map=0"), ("map=3", "map=7"), (",7910", ""), ("7910", "red"), ("池", ""), ("池", "<b>"),
            ("1_2_9200,", "1_2,"), ("1_2_9200,", "1_2_3_4_5,"), ("1_2_9200,", string.Concat(Enumerable.Repeat("1_2_9200,", 151))),
            ("hello,B,2", "hello"), ("hello,B,2", "hello,<b>,2"), ("hello,B,2", "hello,B,x"), ("file=A,1", "file=A"),
        ];
        foreach (var (good, bad) in changes)
        {
            var urls = GoodRequests.Where(url => url.Contains(good)).ToList();
            // A change that matched no request would otherwise pass without testing anything.
            Assert.NotEmpty(urls);
            foreach (var url in urls)
                await AssertRefused(url.Replace(good, bad));
        }
        foreach (var document in new[] { "", "{\"a\":\"#{\"}", "### ERROR .... ###" })
        {
            AssertRefusal(400, await Upload("A,1", document, "{}"));
            AssertRefusal(400, await Upload("A,1", "{}", document));
        }
        AssertRefusal(404, await Ask("server.db"));
        Assert.Equal(0, StoredRows());

        await Get(GoodRequests[0].Replace("pass=1", "pass=99999999")); // The highest pass that a game makes.
    }

    [Fact]
    public async Task WhatIsTooLargeGets413()
    {
        AssertRefusal(413, await Ask(GoodRequests[0] + new string('0', 20_000)));
        // Over the 4 MiB (4,194,304 bytes) that a save may take.
        AssertRefusal(413, await Upload("A,1", "{}", new string('x', 5_000_000)));

        using var huge = new HttpRequestMessage(HttpMethod.Post, $"{Address}{OnlineServices.ScriptRoot}savedata/savedata.php");
        huge.Content = new StringContent(new string('x', 17_000_000), null, "application/x-www-form-urlencoded");
        // The client sends its headers first and waits for leave to send the body, so the 413 can
        // arrive before 17 MB are under way. The long timeout below keeps it from sending the body
        // unasked.
        huge.Headers.ExpectContinue = true;
        using var patient = new HttpClient(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        using var response = await patient.SendAsync(huge);
        AssertRefusal(413, new((int)response.StatusCode, await response.Content.ReadAsStringAsync()));
        Assert.Equal(0, StoredRows());
    }

    async Task AssertRefused(string url) => AssertRefusal(400, await Ask(url), url);

    static void AssertRefusal(int status, Answer answer, string request = "")
    {
        Assert.True(answer.Status == status, $"{request} was answered with {answer}");
        // \A and \z span the whole answer, so markup, echoed input or even a trailing line break
        // fails.
        Assert.Matches(@"\A[a-z0-9_ ]+\z", answer.Text);
    }

    long StoredRows()
    {
        // Without pooling the file is closed on disposal, so no handle lingers on the test's
        // folder.
        using var db = new SqliteConnection($"Data Source={Path.Combine(DataDir, OnlineServices.DatabaseFile)};Pooling=False");
        db.Open();
        string[] tables = ["presence", "scores", "mail", "tents", "comments", "moved_saves"];
        return tables.Sum(table => (long)new SqliteCommand($"SELECT count(*) FROM {table}", db).ExecuteScalar()!);
    }
}
