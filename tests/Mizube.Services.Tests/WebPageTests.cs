/*
 * Sends real HTTP requests to the game server to check that it answers just the Host names it
 * serves and refuses requests that bear a web page's marks. One test starts the server in this
 * process and varies the Host header, one starts it as a separate process and varies one browser
 * header at a time, and one lets headless Chromium load a page from another address. Uploads are
 * judged twice, by the answer and by what can be loaded or counted afterwards. Get and Upload
 * build requests with a relative path, which Send completes with the server's address.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>A web page in the browser of somebody who runs a server can neither store nor read anything through it.</summary>
public sealed class WebPageTests : IDisposable
{
    /// <summary>
    /// Relative to OnlineServices.ScriptRoot, which Send or the posted page puts in front.
    /// </summary>
    const string Save = "savedata/savedata.php";
    /// <summary>
    /// What loading a file that was not stored answers, so comparing with it tells whether an
    /// upload took effect.
    /// </summary>
    const string Missing = "### ERROR .... ###";
    const string PlayData = "5,3000,3100,3200,0,7100,7200,7300,7400,7500,7600,0,池,7800,7900,7910";

    /// <summary>
    /// Without a proxy the requests go straight to the loopback address, and without cookies no
    /// answer can influence a later request.
    /// </summary>
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's data.
    /// </summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-web-").FullName;

    /// <summary>
    /// Runs after the test method has ended and its servers are disposed, so the folder is no
    /// longer in use by them.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public async Task OnlyTheHostNamesThatTheServerServesAreAnswered()
    {
        // Port 0 lets the system pick a free port. The mistyped settings further down are tried
        // with these same arguments, so the host name is what makes those starts fail.
        string[] named = ["--urls", "http://127.0.0.2:0", "--data-dir", Path.Combine(dataDir, "named")];
        await using var server = await GameServer.StartAsync([.. named, "--hosts", "fishing.example.org;[2001:db8::7]"]);
        // The port is known only once the server has started, so the cases that name it are built
        // after this.
        var port = new Uri(server.Address).Port;
        (string Host, bool Served)[] cases =
        [
            ($"127.0.0.2:{port}", true), ($"127.0.0.1:{port}", true), ("localhost", true), ($"LocalHost:{port}", true),
            ($"[::1]:{port}", true), ("fishing.example.org", true), ("Fishing.Example.ORG:5443", true), ("[2001:db8::7]:5443", true),
            ("evil.example", false), ($"evil.example:{port}", false), ($"127.0.0.3:{port}", false), ($"[::2]:{port}", false),
            ("fishing.example.org.evil.example", false), ("sub.fishing.example.org", false),
        ];
        // Case i uploads the file P,i, which lets the later loop look up what became of that very
        // case.
        for (var i = 0; i < cases.Length; i++)
        {
            var (host, served) = cases[i];
            // The connection goes to the server's address whatever the host is; just the Host
            // header changes.
            var answer = await Send(server.Address, Upload($"P,{i}"), host);
            Assert.True(answer == (served ? (200, "OK") : (400, "unknown host")), $"{host} was answered with {answer}");
        }

        // Without the setting, the loopback names and the addresses listened on are served, also those of Kestrel's own settings.
        await using var plain = await GameServer.StartAsync(
            ["--data-dir", Path.Combine(dataDir, "plain"), "--Kestrel:Endpoints:Web:Url", "http://127.0.0.3:0"]);
        // Both refused uploads use P,100 and the accepted one P,101, so P,100 must still be
        // missing at the end.
        Assert.Equal((400, "unknown host"), await Send(plain.Address, Upload("P,100"), host: "fishing.example.org"));
        // This address is served by the other server, which listens on it, but not by this one,
        // which listens on 127.0.0.3.
        Assert.Equal((400, "unknown host"), await Send(plain.Address, Upload("P,100"), host: "127.0.0.2"));
        Assert.Equal((200, "OK"), await Send(plain.Address, Upload("P,101")));
        Assert.StartsWith("http://127.0.0.3:", plain.Address);

        // A name with a scheme or a port would never be matched, so it stops the start.
        foreach (var mistyped in new[] { "https://fishing.example.org", "fishing.example.org:5443", "2001:db8::7", "*" })
            await Assert.ThrowsAsync<FormatException>(() => GameServer.StartAsync([.. named, "--hosts", mistyped]));

        // These loads carry the server's own address as Host, so they are answered even where the
        // upload was refused. For evil.example, case 8, P,8 must be missing; for localhost, case
        // 2, P,2 must load.
        for (var i = 0; i < cases.Length; i++)
            Assert.Equal(cases[i].Served, (await Send(server.Address, Get($"{Save}?mode=load&file=P,{i}"))).Text != Missing);
        Assert.Equal(Missing, (await Send(plain.Address, Get($"{Save}?mode=load&file=P,100"))).Text);

        // Nor can such a page read who is about, with their passes.
        var who = Get($"hona.php?mode=hona&name=A&pass=1&score=0&playdata={PlayData}");
        Assert.Equal((400, "unknown host"), await Send(server.Address, who, "evil.example"));
    }

    [Fact]
    public async Task ARequestThatCarriesTheMarksOfAWebPageIsRefusedAndChangesNothing()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);
        var address = $"http://127.0.0.1:{server.Port}";
        // Gives the delete requests below something to remove.
        Assert.Equal((200, "OK"), await Send(address, Upload("Kept,1")));
        (string Header, string Value, bool FromPage)[] cases =
        [
            ("Origin", "http://evil.example", true), ("Origin", "null", true), ("Origin", address, true),
            ("Sec-Fetch-Site", "cross-site", true), ("Sec-Fetch-Site", "same-site", true), ("Sec-Fetch-Site", "same-origin", true),
            ("Sec-Fetch-Site", "none", false), ("Sec-Fetch-Mode", "navigate", false),
        ];
        // Every case tries three ways of changing data: a save, a delete and a mail. The index
        // goes into the file name and the recipient's pass, so their traces can be told apart
        // afterwards.
        for (var i = 0; i < cases.Length; i++)
        {
            var (header, value, fromPage) = cases[i];
            var mail = $"mail.php?mode=send&name=A&pass=1&to_name=B&to_pass={i}&playdata=";
            // A request message can be sent only once, so new ones are built for each case.
            foreach (var request in new[] { Upload($"P,{i}"), Get($"{Save}?mode=del&file=Kept,1"), Get(mail) })
            {
                request.Headers.Add(header, value);
                var answer = await Send(address, request);
                Assert.True(answer.Status == (fromPage ? 403 : 200), $"{header}: {value} was answered with {answer}");
                // The anchors make the pattern cover the whole text, and \z, unlike $, does not
                // let a final line break pass. A refusal is thus plain lower-case words, with no
                // markup for a browser to render.
                Assert.Matches(fromPage ? @"\A[a-z0-9_ ]+\z" : @"\AOK\z", answer.Text);
            }
            // After a refusal the file must have survived the delete. Otherwise the delete went
            // through, and the file is stored again so that the next case has one to lose.
            if (fromPage)
                Assert.NotEqual(Missing, (await Send(address, Get($"{Save}?mode=load&file=Kept,1"))).Text);
            else
                Assert.Equal((200, "OK"), await Send(address, Upload("Kept,1")));
        }
        for (var i = 0; i < cases.Length; i++)
        {
            // Compares two truths: a request from a page must have left nothing, and any other
            // must have left its file. The next line holds the mail to the same rule, an empty
            // text meaning no mail.
            Assert.Equal(cases[i].FromPage, (await Send(address, Get($"{Save}?mode=load&file=P,{i}"))).Text == Missing);
            Assert.Equal(cases[i].FromPage, (await Send(address, Get($"mail.php?mode=mail&name=B&pass={i}"))).Text == "");
        }

        // Refused before a byte of the body is awaited.
        using var socket = await server.ConnectAsync();
        // Announces 1000 bytes but sends 9, so a server that read the body before deciding would
        // still be waiting for the other 991.
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}{Save} HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            "Origin: http://evil.example\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 1000\r\n\r\nmode=save"), ServerProcess.Deadline());
        Assert.Equal("HTTP/1.1 403 Forbidden", await ServerProcess.StatusAsync(socket));
    }

    [Fact]
    public async Task AFormThatAPageOfAnotherSitePostsFromABrowserStoresNothing()
    {
        // Looked up first, so that a machine without Chromium fails before a server is started.
        var chromium = Chromium();
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);
        var scripts = $"http://127.0.0.1:{server.Port}{OnlineServices.ScriptRoot}";

        // The page asks who is about, which also announces a player, and then posts a save; both before it has loaded, so that
        // what the browser shows once it has is the server's answer to the post.
        var announce = $"{scripts}hona.php?mode=hona&name=Page&pass=1&score=0&playdata={PlayData}";
        // With two dollar signs only double braces insert a value, so the single braces of the
        // script and the {} of the form fields stay as written.
        var page = $$"""
            <!doctype html><meta charset="utf-8"><title>free fish</title>
            <form id="save" method="post" action="{{scripts}}{{Save}}">
              <input name="mode" value="save"><input name="file" value="Planted,1">
              <input name="savedata_json" value="{}"><input name="savedata_json_item" value="{}">
            </form>
            <script>
              const who = new XMLHttpRequest();
              who.open("GET", "{{announce}}", false);
              try { who.send(); } catch { }
              document.getElementById("save").submit();
            </script>
            """;
        await using var site = await PageServer.StartAsync(page);

        var shown = await chromium.ShowAsync(site.Address);
        // Counts over the tables at once, so it catches the announced player as well as the
        // planted save.
        Assert.Equal(0, StoredRows(Path.Combine(dataDir, "data")));
        Assert.Contains("requests from web pages are refused", shown); // So the browser did post, and the server answered.
    }

    static HttpRequestMessage Get(string script) => new(HttpMethod.Get, script);

    /// <summary>
    /// Sends the same four fields, in the same encoding, as the form in the browser test, so both
    /// exercise the same kind of request.
    /// </summary>
    static HttpRequestMessage Upload(string file) => new(HttpMethod.Post, Save)
    {
        Content = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["mode"] = "save",
            ["file"] = file,
            ["savedata_json"] = "{}",
            ["savedata_json_item"] = "{}",
        }),
    };

    /// <summary>Sends to the server at that address, naming it in the Host header as <paramref name="host"/> when given.</summary>
    static async Task<(int Status, string Text)> Send(string address, HttpRequestMessage request, string? host = null)
    {
        // Disposes the request along with its content, so callers must pass a new one each time.
        using (request)
        {
            // The request holds a relative path until here; it may still be changed because it has
            // not been sent.
            request.RequestUri = new Uri(address + OnlineServices.ScriptRoot + request.RequestUri);
            // When null, HttpClient derives the header from the address, which is the ordinary
            // case of a client that names the server correctly.
            request.Headers.Host = host;
            using var response = await Http.SendAsync(request);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
    }

    /// <summary>The rows in all tables of the server's database.</summary>
    static long StoredRows(string dataDir)
    {
        var file = Path.Combine(dataDir, OnlineServices.DatabaseFile);
        // Read-only mode does not create a missing file, so a wrong path fails instead of counting
        // as empty. Without pooling the file is closed on disposal and does not hinder deleting
        // the folder.
        using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        db.Open();
        var tables = new List<string>();

        // Every table holds what players sent, but the one row that keeps the waiting saves' total.
        using (var reader = new SqliteCommand("SELECT name FROM sqlite_master WHERE type = 'table' AND name <> 'moved_saves_space'", db).ExecuteReader())
            while (reader.Read())
                tables.Add(reader.GetString(0));
        // A sum over no tables would be zero and let the caller's check pass without having looked
        // at anything.
        Assert.NotEmpty(tables);
        // A table name cannot be a parameter, so it is quoted into the text. SQLite returns the
        // count as a boxed long, which must be unboxed as exactly that type.
        return tables.Sum(table => (long)new SqliteCommand($"SELECT count(*) FROM \"{table}\"", db).ExecuteScalar()!);
    }

    static HeadlessChromium Chromium()
    {
        // The setting wins over PATH. If it names a file that does not exist the test fails,
        // without falling back to the search.
        var named = Environment.GetEnvironmentVariable(HeadlessChromium.Setting);
        var program = !string.IsNullOrEmpty(named) ? named
            : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
                .Select(folder => Path.Combine(folder, "chromium")).FirstOrDefault(File.Exists);
        if (program is null || !File.Exists(program))
        {
            Assert.Fail("This test needs Chromium: ./test installs it (on Debian: apt-get install chromium), " +
                $"or set {HeadlessChromium.Setting} to its program.");
        }
        return new(program);
    }

    /// <summary>Serves one page from another loopback address, and so from another site than the server's.</summary>
    sealed class PageServer(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// Holds the port really chosen only after the app has started, which StartAsync ensures
        /// before it hands out an instance.
        /// </summary>
        public string Address => app.Urls.First();

        public static async Task<PageServer> StartAsync(string page)
        {
            // The empty builder brings no server of its own, so Kestrel is added explicitly.
            var builder = WebApplication.CreateEmptyBuilder(new());
            builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.2:0");
            var app = builder.Build();
            // Answers whatever path is asked for with the same page.
            app.Run(context =>
            {
                context.Response.ContentType = "text/html; charset=utf-8";
                return context.Response.WriteAsync(page);
            });
            await app.StartAsync();
            return new(app);
        }

        public async ValueTask DisposeAsync()
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }
}
