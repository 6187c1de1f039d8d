using System.Diagnostics;
using System.Net.Security;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Mizube.Engine;
using Mizube.Game;
using Mizube.Harness;
using Mizube.Server;
using HttpVersion = System.Net.HttpVersion;
using IPAddress = System.Net.IPAddress;

namespace Mizube.Services.Tests;

/// <summary>Whatever the bodies and answers that clients make it hold, the server's memory stays bounded and a game is answered.</summary>
[UnsupportedOSPlatform("windows")]
public class MemoryBoundTests : IDisposable
{
    const int MaxFormChars = OnlineServices.MaxFormChars, MaxBodyBytes = ScriptEndpoint.MaxBodyBytes, Each = 100;
    const string UrlEncoded = "application/x-www-form-urlencoded";

    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-memory-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public async Task HostileBodiesAndAnswersAtOnceLeaveAHeapCappedServerAliveAndAGameAnswered()
    {
        var (player, items) = LateSave();

        // 512 MB of heap stands for a small machine.
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 4096,
            new() { ["DOTNET_GCHeapHardLimit"] = "0x20000000" });
        var scripts = $"http://127.0.0.1:{server.Port}{OnlineServices.ScriptRoot}";

        // The game plays from 127.0.0.1; the hostile requests come from six other addresses, so that no share of one address keeps
        // them from the server.
        var attacker = 0;
        IPAddress Hostile() => new([127, 0, 0, (byte)(2 + attacker++ % 6)]);
        using var game = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };

        // The largest save that the scripts take waits to be downloaded, and is uploaded again and again.
        var largest = Form("mode=save&file=D%2C1&savedata_json=%7B%7D&savedata_json_item=", 'x', MaxFormChars - 60);
        Assert.Equal(200, await PostAsync(server, largest));

        var loneContinuations = Form("mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=", (char)0x80, MaxBodyBytes - 70);
        var escaped = Encoding.ASCII.GetBytes("mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=" +
            string.Concat(Enumerable.Repeat("%E6%B0%B4", (MaxBodyBytes - 70) / 9))); // Under 2 M characters: a form that the scripts take.
        using var stopTrickling = new CancellationTokenSource();
        List<Task> hostile = [], tricklers = [];
        void Flood(bool trickling)
        {
            for (var i = 0; i < Each; i++)
            {
                hostile.Add(Quietly(PostAsync(server, Hostile(), loneContinuations)));
                hostile.Add(Quietly(PostAsync(server, Hostile(), Multipart("text", filename: null), "multipart/form-data; boundary=b")));
                hostile.Add(Quietly(PostAsync(server, Hostile(), Multipart("file", filename: "save.json"), "multipart/form-data; boundary=b")));
                hostile.Add(Quietly(PostAsync(server, Hostile(), largest)));
                hostile.Add(Quietly(DownloadUnreadAsync(server, Hostile(), stopTrickling.Token)));
                if (trickling)
                    tricklers.Add(Quietly(TrickleAsync(server, Hostile(), escaped, stopTrickling.Token)));
            }
        }

        // A game beside them: its presence, a mail check, and the upload of a late save, as the game sends them.
        async Task<(int Status, TimeSpan Took)[]> PlayAsync() =>
        [
            await TimedAsync(() => game.GetAsync(
                $"{scripts}hona.php?mode=hona&name=A&pass=1&score=0&playdata=5,3000,3100,3200,0,7100,7200,7300,7400,7500,7600,0,池,7800,7900,7910")),
            await TimedAsync(() => game.GetAsync($"{scripts}mail.php?mode=mail&name=A&pass=1")),
            await TimedAsync(() => game.PostAsync($"{scripts}savedata/savedata.php", new StringContent(
                WebRequest.Encode([("mode", "save"), ("file", "たろう,1234"), ("savedata_json", player), ("savedata_json_item", items)]),
                Encoding.UTF8, "application/x-www-form-urlencoded"))),
        ];

        // While slow bodies hold all of the budget, a large upload may be told to come back; once they are gone it is taken.
        Flood(trickling: true);
        await Task.Delay(1500);
        var beside = await PlayAsync();

        // Each would take 100 seconds to send its last 30,000 bytes; the server cuts them all long before.
        await Task.WhenAny(Task.WhenAll(tricklers), Task.Delay(TimeSpan.FromSeconds(25)));
        var allCut = tricklers.All(trickler => trickler.IsCompleted);
        stopTrickling.Cancel();
        await Task.WhenAll(hostile.Concat(tricklers));
        Flood(trickling: false);
        await Task.Delay(1500);
        var after = await PlayAsync();
        await Task.WhenAll(hostile);

        Console.WriteLine($"beside all: {string.Join(' ', beside)}; beside all but slow bodies: {string.Join(' ', after)}; {server.ResidentKilobytes() / 1024} MB resident");
        Assert.False(server.HasExited, "the server died");
        Assert.True(allCut, "slow bodies were not cut");
        Assert.All(beside[..2].Concat(after), answer => Assert.True(answer.Status == 200 && answer.Took < TimeSpan.FromSeconds(10), $"{answer}"));
        Assert.True(beside[2].Status is 200 or 503 && beside[2].Took < TimeSpan.FromSeconds(10), $"{beside[2]}");
        Assert.Equal(200, (int)(await game.GetAsync($"{scripts}savedata/savedata.php?mode=load&file=D,1")).StatusCode);
    }

    // With the whole line and the start of its headers, as many as a request may have, each connection holds the most that it can
    // before its body. Two addresses upload, so that two forms are read at once, and the game goes on asking for 30 seconds, past
    // two of the header deadline's cuts, when every line is sent again at once.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public async Task EveryConnectionHoldingTheLongestUnfinishedRequestLineBesideLargeUploadsLeavesAHeapCappedServerAnswering(bool tls, bool headers)
    {
        // Every connection slot under 1,024 descriptors and the heap (fewer than 768, and fewer still over TLS): six addresses of a sixth
        // each, less one apiece for the uploads and the game.
        const long Heap = 0x20000000;
        var slots = DescriptorLimit.Connections(1024, ServerMemory.Connections(Heap, tls))!.Value;
        Assert.True(ServerMemory.Fits(slots, Heap, tls), "the arithmetic does not fit the heap");
        var holders = (int)(slots / 6 - 1);
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024,
            new() { ["DOTNET_GCHeapHardLimit"] = "0x20000000" }, tls ? "https://127.0.0.1:0" : "http://127.0.0.1:0",
            tls ? ServerProcess.SelfSigned(dataDir) : []);
        var scripts = $"{(tls ? "https" : "http")}://127.0.0.1:{server.Port}{OnlineServices.ScriptRoot}";
        var line = Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}hona.php?x=" + new string('a', ServerMemory.MaxRequestLineBytes - 60)
            + (headers ? " HTTP/1.1\r\nHost: 127.0.0.1\r\n" + string.Concat(Enumerable.Range(0, ServerMemory.MaxHeaderCount - 2)
                .Select(i => $"X-Filler-{i:D2}: {new string('b', ServerMemory.MaxHeaderBytes / ServerMemory.MaxHeaderCount - 20)}\r\n")) : ""));
        var upload = Encoding.ASCII.GetBytes("mode=save&file=U%2C1&savedata_json=%7B%7D&savedata_json_item=" +
            string.Concat(Enumerable.Repeat("%C3%A9", (MaxBodyBytes - 70) / 6)));

        using var stop = new CancellationTokenSource();
        var opened = 0;
        string? failed = null;
        async Task HoldLineAsync(IPAddress from)
        {
            // Sent again whenever the header deadline cuts it.
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var socket = await server.ConnectAsync(from);
                    await using var secure = tls ? await SecureAsync(socket) : null;
                    Interlocked.Increment(ref opened);
                    if (secure is null ? await SendAsync(socket, [line]) : await SendAsync(secure, line))
                        await ClosedAsync(socket, stop.Token);
                }
                catch (Exception failure) when (failure is SocketException or IOException or OperationCanceledException)
                {
                    await Task.Delay(100, CancellationToken.None);
                }
            }
        }
        async Task UploadLoopAsync(IPAddress from)
        {
            while (!stop.IsCancellationRequested)
                await Quietly(PostAsync(server, from, upload, tls: tls));
        }
        List<Task> attack = [.. Enumerable.Range(0, 6 * holders).Select(i => HoldLineAsync(new([127, 0, 0, (byte)(3 + i % 6)])))];
        attack.AddRange(Enumerable.Range(0, 4).Select(i => UploadLoopAsync(new([127, 0, 0, (byte)(9 + i % 2)]))));
        try
        {
            for (var waiting = Stopwatch.StartNew(); Volatile.Read(ref opened) < 6 * holders; await Task.Delay(50))
                Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(20), $"only {opened} of the lines' connections were opened");

            // The game, from an address of its own, while the attack goes on: presence, rankings, a mail sent and checked, and a
            // save of 200 KB moved there and back.
            using var game = new HttpClient(new SocketsHttpHandler
            {
                UseProxy = false,
                SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = ServerProcess.Bound(IPAddress.Parse("127.0.0.2"));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            })
            {
                Timeout = TimeSpan.FromSeconds(10),
            };
            var save = new string('水', 100_000);
            var playData = "5,3000,3100,3200,0,7100,7200,7300,7400,7500,7600,0,池,7800,7900,7910";
            var asking = Stopwatch.StartNew();
            for (var round = 0; round < 3 || asking.Elapsed < TimeSpan.FromSeconds(30); round++)
            {
                (string What, Func<Task<HttpResponseMessage>> Ask, string? Expected)[] honest =
                [
                    ("presence", () => game.GetAsync($"{scripts}hona.php?mode=hona&name=A&pass=1&score=0&playdata={playData}"), null),
                    ("rankings", () => game.GetAsync($"{scripts}rank2.php?mode=rank2&name=A&pass=1&score=5&playdata={playData}"), null),
                    ("a mail", () => game.GetAsync($"{scripts}mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata="), "OK"),
                    ("its check", () => game.GetAsync($"{scripts}mail.php?mode=mail&name=B&pass=2"), null),
                    ("an upload", () => game.PostAsync($"{scripts}savedata/savedata.php", new StringContent(WebRequest.Encode(
                        [("mode", "save"), ("file", "たろう,1234"), ("savedata_json", "{}"), ("savedata_json_item", save)]), Encoding.UTF8, UrlEncoded)), "OK"),
                    ("its download", () => game.GetAsync($"{scripts}savedata/savedata.php?mode=load&file=たろう,1234"), "#{{}#{" + save),
                ];
                foreach (var (what, ask, expected) in honest)
                {
                    var (status, text) = await AnsweredAsync(ask);
                    Assert.False(server.HasExited, "the server died");
                    if (status != 200 || (expected is not null ? text != expected : what == "its check" && !text.Contains("mail,A,1,B,2,", StringComparison.Ordinal)))
                        failed ??= $"{what} in round {round}: {status} {text[..Math.Min(text.Length, 200)]}";
                }
                if (failed is not null)
                    break;
            }
            Console.WriteLine($"{slots} slots{(tls ? " over TLS" : "")}, each holding a line{(headers ? " and headers" : "")}, uploads looping: {server.ResidentKilobytes() / 1024} MB resident");
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAny(Task.WhenAll(attack), Task.Delay(TimeSpan.FromSeconds(40)));
        }
        Assert.False(server.HasExited, "the server died");

        // Every honest request answered, and not one accept, nor anything else, out of memory on the way.
        server.Dispose();
        var output = (await server.Output.WaitAsync(TimeSpan.FromSeconds(10))).Split('\n');
        var failures = string.Join('\n', output.Index().Where(line => line.Item.StartsWith("fail:", StringComparison.Ordinal) || line.Item.StartsWith("crit:", StringComparison.Ordinal))
            .Select(line => string.Join(' ', output.Skip(line.Index).Take(3).Select(part => part.Trim()))));
        Console.WriteLine(failures);
        Assert.True(failed is null, $"{failed}\n{failures}");
        Assert.False(output.Any(line => line.Contains("out of memory", StringComparison.OrdinalIgnoreCase) || line.Contains("OutOfMemory", StringComparison.Ordinal)), failures);
    }

    [Fact]
    public async Task OverTlsAHeapCappedServerServesNoMoreConnectionsThanItsHeapHolds()
    {
        // 768 under 1,024 descriptors alone; over TLS the 512 MB heap holds fewer. Beyond the slots, each new connection
        // takes the slot of one that waits for its first request, which is closed.
        const long Heap = 0x20000000;
        var slots = DescriptorLimit.Connections(1024, ServerMemory.Connections(Heap, tls: true))!.Value;
        Assert.InRange(slots, 16, DescriptorLimit.Connections(1024)!.Value - 1);
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024,
            new() { ["DOTNET_GCHeapHardLimit"] = "0x20000000" }, "https://127.0.0.1:0", ServerProcess.SelfSigned(dataDir));
        const int Beyond = 20;
        List<SslStream> connections = [];
        try
        {
            // From six addresses, each within its share of 128, a few dozen at a time, so that all are open well within the
            // 10 seconds that a connection may wait for its request.
            using var together = new SemaphoreSlim(32);
            await Task.WhenAll(Enumerable.Range(0, (int)slots + Beyond).Select(async i =>
            {
                await together.WaitAsync();
                try
                {
                    var connection = await SecureAsync(await server.ConnectAsync(new([127, 0, 0, (byte)(3 + i % 6)])));
                    lock (connections)
                        connections.Add(connection);
                }
                catch (Exception failure) when (failure is SocketException or IOException or OperationCanceledException)
                {
                    // Closed while its handshake went on, for a newer one.
                }
                finally
                {
                    together.Release();
                }
            }));
            var open = await Task.WhenAll(connections.Select(async connection =>
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                try
                {
                    return await connection.ReadAsync(new byte[1], patience.Token) > 0;
                }
                catch (OperationCanceledException)
                {
                    return true; // Still open, and silent.
                }
                catch (IOException)
                {
                    return false;
                }
            }));
            Assert.Equal(slots, open.Count(stillOpen => stillOpen));
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
        Assert.False(server.HasExited, "the server died");
    }

    [Fact]
    public async Task UnreadDownloadsHoldTheirSharesOnlyWithinTheirAddresssAndForAFewSeconds()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        var port = new Uri(server.Address).Port;
        var scripts = $"{server.Address}{OnlineServices.ScriptRoot}";
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };
        var largest = new string('x', MaxFormChars - 100);
        Assert.Equal(200, (await AnsweredAsync(() => http.PostAsync($"{scripts}savedata/savedata.php", new StringContent(
            WebRequest.Encode([("mode", "save"), ("file", "D,1"), ("savedata_json", "{}"), ("savedata_json_item", largest)]), Encoding.UTF8, UrlEncoded)))).Status);

        // Ten downloads of the largest save from one address, with a small window and nothing read.
        var reader = IPAddress.Parse("127.0.0.3");
        List<Socket> unread = [];
        try
        {
            for (var i = 0; i < 10; i++)
            {
                var socket = ServerProcess.Bound(reader);
                socket.ReceiveBufferSize = 4096;
                unread.Add(socket);
                await socket.ConnectAsync(IPAddress.Loopback, port, ServerProcess.Deadline());
                Assert.True(await SendAsync(socket, [Encoding.ASCII.GetBytes(
                    $"GET {OnlineServices.ScriptRoot}savedata/savedata.php?mode=load&file=D,1 HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n")]));
            }

            // Their shares are taken before the script runs: the address's own share is spent, and no more than it. A download
            // holds the save's UTF-8 and its text at the least, 12 MiB for the largest; that is known here without the server's
            // own figure, so that a download that takes no share, or too small a one, is seen.
            var clock = Stopwatch.StartNew();
            var leastAnswer = 3L * OnlineServices.MaxMovedSaveBytes;
            for (; server.Budget.Free > MemoryBudget.Bytes - 2 * leastAnswer; await Task.Delay(10))
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the downloads hold no share: {server.Budget.Free} bytes of the budget are free");
            var taken = clock.Elapsed;
            Assert.True(server.Budget.Free >= MemoryBudget.Bytes - MemoryBudget.PerAddressBytes, $"{server.Budget.Free} bytes of the budget are free");

            // Meanwhile another address moves a save there and back.
            var save = new string('水', 100_000);
            var moved = await AnsweredAsync(() => http.PostAsync($"{scripts}savedata/savedata.php", new StringContent(
                WebRequest.Encode([("mode", "save"), ("file", "E,2"), ("savedata_json", "{}"), ("savedata_json_item", save)]), Encoding.UTF8, UrlEncoded)));
            Assert.Equal((200, "OK"), moved);
            Assert.Equal((200, "#{{}#{" + save), await AnsweredAsync(() => http.GetAsync($"{scripts}savedata/savedata.php?mode=load&file=E,2")));

            // An answer that nobody reads is cut within a few seconds, and its share comes back.
            for (; server.Budget.Free < MemoryBudget.Bytes; await Task.Delay(50))
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"unread answers hold {MemoryBudget.Bytes - server.Budget.Free} bytes after {clock.Elapsed}");
            Console.WriteLine($"unread downloads took their shares after {taken.TotalSeconds:0.0} s and gave them all back after {clock.Elapsed.TotalSeconds:0.0} s");
            Assert.True(clock.Elapsed - taken < TimeSpan.FromSeconds(6), $"the shares came back {clock.Elapsed - taken} after they were taken");
        }
        finally
        {
            unread.ForEach(socket => socket.Dispose());
        }
    }

    // Every row as wide as the scripts let it be: names, places, kinds and comments of characters beyond the BMP (two chars each)
    // and every number at its longest.
    [Fact]
    public async Task TheWidestPageOfRowsThatAScriptAnswersFitsWhatAConnectionIsCountedForIt()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        static string Wide(int runes, int which) =>
            string.Concat(Enumerable.Range(0, runes).Select(k => char.ConvertFromUtf32(0x20000 + (k == 0 ? which : 0))));
        const string Lowest = "-2147483648";
        var playData = string.Join(',', Enumerable.Range(0, 16).Select(field => field == 12 ? Wide(32, 0) : Lowest));
        async Task<string> CallAsync(string script, params (string Key, string Value)[] values)
        {
            var answer = await server.Services.CallAsync(OnlineServices.ScriptRoot + script, [.. values.Select(pair => KeyValuePair.Create(pair.Key, pair.Value))]);
            Assert.True(answer.IsOk, $"{script}: {answer}");
            return answer.Text;
        }
        (string Script, string Mode, string? Map)[] boards = [("hona.php", "hona", null), ("rank.php", "rank", null), ("rank2.php", "rank2", null), ("rank_area.php", "rankarea", "6")];
        Task<string> ReportAsync((string Script, string Mode, string? Map) board, int who) => CallAsync(board.Script,
            [("mode", board.Mode), .. board.Map is { } map ? [("map", map)] : Array.Empty<(string, string)>(),
                ("name", Wide(32, who)), ("pass", $"{99_999_999 - who}"), ("score", Lowest), ("playdata", playData)]);
        for (var who = 0; who < 100; who++)
            await Task.WhenAll(boards.Select(board => ReportAsync(board, who)));
        await Task.WhenAll(Enumerable.Range(0, 50).Select(who => CallAsync("mail.php",
            ("mode", "send"), ("name", Wide(32, who)), ("pass", "99999999"), ("to_name", Wide(32, 0)), ("to_pass", "99999999"), ("playdata", Wide(32, 1)))));
        var placements = string.Concat(Enumerable.Repeat($"{Lowest}_{Lowest}_{Lowest}_{Lowest},", 150));
        await CallAsync("tento/tento.php", ("mode", "save"), ("name", Wide(32, 0)), ("pass", "99999999"), ("playdata", $"{Lowest},{Lowest},{placements}"));
        for (var who = 0; who < 10; who++)
            await CallAsync("tento/tento.php", ("mode", "comment"), ("name", Wide(32, 0)), ("pass", "99999999"), ("comment", $"{Wide(100, 1)},{Wide(32, who)},99999999"));

        List<(string What, string Text)> pages = [];
        foreach (var board in boards)
            pages.Add((board.Script, await ReportAsync(board, 100)));
        pages.Add(("a mail check", await CallAsync("mail.php", ("mode", "mail"), ("name", Wide(32, 0)), ("pass", "99999999"))));
        pages.Add(("a tent", await CallAsync("tento/tento.php", ("mode", "load"), ("name", Wide(32, 0)), ("pass", "99999999"))));
        Assert.All(pages, page => Assert.True(page.Text.Length * sizeof(char) <= ServerMemory.PageBytes,
            $"{page.What}: {page.Text.Length} characters, {Rows(page.Text)} rows, over the page of {ServerMemory.PageBytes / sizeof(char)}"));
        Assert.Equal(100, Rows(pages[2].Text)); // The page is full, or it shows nothing.
        static int Rows(string text) => text.Split("<br>", StringSplitOptions.RemoveEmptyEntries).Length;
    }

    [Fact]
    public async Task TheLongestQueryThatTheScriptsTakeFitsTheRequestLineWhileALongerLineOrLargeHeadersAreRefusedUnread()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        var port = new Uri(server.Address).Port;
        const string start = "mode=hona&name=A&pass=1&score=0&playdata=5,3000,3100,3200,0,7100,7200,7300,7400,7500,7600,0,A,7800,7900,7910&x=";
        var keysAndValues = start.Count(c => c is not ('=' or '&'));
        var widest = string.Concat(Enumerable.Repeat("%E6%B0%B4", OnlineServices.MaxQueryChars - keysAndValues));
        (string Query, string Headers, int Status)[] cases =
        [
            (start + widest, "", 200),
            (start + widest + "%E6%B0%B4", "", 413),
            (start + new string('a', ServerMemory.MaxRequestLineBytes), "", 414),
            ("mode=mail&name=A&pass=1", $"X-Filler: {new string('a', ServerMemory.MaxHeaderBytes)}\r\n", 431),
            ("mode=mail&name=A&pass=1", string.Concat(Enumerable.Range(0, ServerMemory.MaxHeaderCount).Select(i => $"X-{i}: a\r\n")), 431),
        ];
        foreach (var (query, headers, status) in cases)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(IPAddress.Loopback, port, ServerProcess.Deadline());
            var path = status == 431 ? "mail.php" : "hona.php";
            Assert.True(await SendAsync(socket, [Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}{path}?{query} HTTP/1.1\r\nHost: 127.0.0.1\r\n{headers}\r\n")]));
            Assert.True(status == await StatusAsync(socket, TimeSpan.FromSeconds(5)), $"{query.Length} bytes of query and {headers.Length} of headers: not {status}");
        }
    }

    [Fact]
    public async Task ConnectionsThatHaveSentTheStartOfALargeFormHoldLittleWhileTheyWait()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 4096);
        var (before, ownDescriptors) = (server.ResidentKilobytes(), server.Descriptors());

        // Each declares 16 MB and sends its first megabyte, more than the budget has room for: all but a few wait for a share.
        var start = Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: {UrlEncoded}\r\nContent-Length: {MaxBodyBytes}\r\n\r\nmode=save&file=A%2C1&savedata_json_item=" + new string('x', 1 << 20));
        List<Socket> waiting = [];
        List<Task<bool>> sending = [];
        try
        {
            for (var i = 0; i < 1500; i++)
            {
                var socket = await server.ConnectAsync(new([127, 0, 0, (byte)(2 + i % 6)]));
                waiting.Add(socket);
                sending.Add(SendAsync(socket, [start]));
            }

            // Every start has left its socket, and the server holds every connection.
            Assert.All(await Task.WhenAll(sending), Assert.True);
            for (var accepting = Stopwatch.StartNew(); server.Descriptors() < ownDescriptors + 1500; await Task.Delay(50))
                Assert.True(accepting.Elapsed < TimeSpan.FromSeconds(10), $"the server holds {server.Descriptors()} descriptors");
            var grown = server.ResidentKilobytes() - before;

            // Each socket used to read a megabyte ahead of its request, outside the budget: these took the server to 1.8 GB.
            Assert.False(server.HasExited, "the server died");
            Assert.True(grown < 600_000, $"the server grew by {grown / 1024} MB");
        }
        finally
        {
            waiting.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task WhatTheGameNeverSendsAndWhatIsSurelyTooLargeIsRefusedBeforeItIsAllRead()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        var port = new Uri(server.Address).Port;
        (string Type, byte[] Sent, int Status)[] cases =
        [
            ("multipart/form-data; boundary=b", [], 415),
            ("application/x-www-form-urlencoded; charset=iso-8859-1", [], 415),
            ("application/x-www-form-urlencoded; charset=shift_jis", [], 415),
            ("application/x-www-form-urlencoded", Form("mode=save&file=A%2C1&savedata_json_item=", (char)0x80, MaxFormChars), 413),
        ];
        foreach (var (type, sent, status) in cases)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync("127.0.0.1", port, ServerProcess.Deadline());
            await SendAsync(socket, [Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
                $"Content-Type: {type}\r\nContent-Length: {MaxBodyBytes}\r\n\r\n"), sent]);
            Assert.Equal(status, await StatusAsync(socket, TimeSpan.FromSeconds(5)));
        }
    }

    [Fact]
    public async Task ALargeRequestWaitsForRoomOrIsToldToComeBackWhileSmallOnesAreAnswered()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        var port = new Uri(server.Address).Port;
        async Task<Socket> StartPostAsync(long declared, IPAddress from)
        {
            var socket = ServerProcess.Bound(from);
            await socket.ConnectAsync(IPAddress.Loopback, port, ServerProcess.Deadline());
            await SendAsync(socket, [Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
                $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {declared}\r\n\r\nmode=save")]);
            return socket;
        }

        // Two bodies of 16 MB that are slow to come, from two addresses, hold the whole budget between them.
        List<Socket> slow = [];
        for (var i = 0; i < 2; i++)
            slow.Add(await StartPostAsync(MaxBodyBytes, new([127, 0, 0, (byte)(2 + i)])));
        for (var spending = Stopwatch.StartNew(); server.Budget.Free > 0; await Task.Delay(10)) // Their shares are taken as they arrive.
            Assert.True(spending.Elapsed < TimeSpan.FromSeconds(5), $"{server.Budget.Free} bytes of the budget are still free");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };
        var clock = Stopwatch.StartNew();
        using (var told = await http.PostAsync($"{server.Address}{OnlineServices.ScriptRoot}savedata/savedata.php",
            new ByteArrayContent(Form("mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=", 'x', 100_000)) { Headers = { { "Content-Type", UrlEncoded } } }))
        {
            Assert.Equal(503, (int)told.StatusCode);
            Assert.Equal("5", told.Headers.RetryAfter?.ToString());
            Assert.Equal("the server is busy", await told.Content.ReadAsStringAsync());
            Assert.InRange(clock.Elapsed, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(8));
        }
        using (var small = await http.GetAsync($"{server.Address}{OnlineServices.ScriptRoot}mail.php?mode=mail&name=A&pass=1"))
            Assert.Equal(200, (int)small.StatusCode);

        // A request that finds no room waits for it.
        var waiting = StartPostAsync(200_000, IPAddress.Loopback);
        for (var queueing = Stopwatch.StartNew(); server.Budget.Waiting == 0; await Task.Delay(10))
            Assert.True(queueing.Elapsed < TimeSpan.FromSeconds(2), "the request does not wait for a share");
        slow.ForEach(socket => socket.Dispose());
        using var waited = await waiting;
        await SendAsync(waited, [Form("&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=", 'x', 200_000 - 61)]);
        Assert.Equal(200, await StatusAsync(waited, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task BehindAProxyOneAddressMayHoldTheWholeBudget()
    {
        // Every request comes from the proxy's address, so lifting the share of its connections lifts its share of the memory too.
        await using var server = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", "--data-dir", dataDir, "--connections-per-address", "0"]);
        var port = new Uri(server.Address).Port;
        List<Socket> slow = [];
        try
        {
            for (var i = 0; i < 2; i++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                slow.Add(socket);
                await socket.ConnectAsync(IPAddress.Loopback, port, ServerProcess.Deadline());
                Assert.True(await SendAsync(socket, [Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\n" +
                    $"Host: 127.0.0.1\r\nContent-Type: {UrlEncoded}\r\nContent-Length: {MaxBodyBytes}\r\n\r\nmode=save")]));
            }
            for (var spending = Stopwatch.StartNew(); server.Budget.Free > 0; await Task.Delay(10))
                Assert.True(spending.Elapsed < TimeSpan.FromSeconds(5), $"{server.Budget.Free} bytes of the budget are still free");
        }
        finally
        {
            slow.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task HttpTwoIsNotOfferedOverTls()
    {
        await using var server = await GameServer.StartAsync(["--urls", "https://127.0.0.1:0", "--data-dir", Path.Combine(dataDir, "data"),
            .. ServerProcess.SelfSigned(dataDir)]);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
        });
        using var asked = new HttpRequestMessage(HttpMethod.Get, $"{server.Address}{OnlineServices.ScriptRoot}mail.php?mode=mail&name=A&pass=1")
        {
            Version = HttpVersion.Version20,
            VersionPolicy = HttpVersionPolicy.RequestVersionOrLower,
        };
        using var answer = await http.SendAsync(asked);
        Assert.Equal(200, (int)answer.StatusCode);
        Assert.Equal(HttpVersion.Version11, answer.Version);
    }

    static async Task Quietly(Task hostile)
    {
        try
        {
            await hostile;
        }
        catch (SocketException) // Refused: the server is gone, which the test tells.
        {
        }
    }

    static byte[] Form(string start, char filler, int count)
    {
        var bytes = new byte[start.Length + count];
        Encoding.ASCII.GetBytes(start, bytes);
        bytes.AsSpan(start.Length).Fill((byte)filler);
        return bytes;
    }

    static byte[] Multipart(string name, string? filename)
    {
        var file = filename is null ? "" : $"; filename=\"{filename}\"\r\nContent-Type: application/json";
        return Encoding.ASCII.GetBytes($"--b\r\nContent-Disposition: form-data; name=\"{name}\"{file}\r\n\r\n{new string('x', MaxBodyBytes - 200)}\r\n--b--\r\n");
    }

    /// <summary>The player and item documents of the late save, as a game uploads them.</summary>
    static (string Player, string Items) LateSave()
    {
        using var _ = RunState.Keep();
        var store = new MemoryStore();
        Host.Current = new Host { Log = new MemoryLog(), Store = store, Clock = new FakeTimeProvider(), Random = new(1) };
        Saves.Late.Write();
        return (store.Get("player"), store.Get("item"));
    }

    static async Task<(int Status, TimeSpan Took)> TimedAsync(Func<Task<HttpResponseMessage>> ask)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            using var answer = await ask();
            await answer.Content.ReadAsStringAsync();
            return ((int)answer.StatusCode, clock.Elapsed);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return (0, clock.Elapsed);
        }
    }

    /// <summary>Posts a body on a connection of its own and returns the status of the answer, or 0 when there is none.</summary>
    static Task<int> PostAsync(ServerProcess server, byte[] body, string type = "application/x-www-form-urlencoded") =>
        PostAsync(server, IPAddress.Loopback, body, type);

    static async Task<int> PostAsync(ServerProcess server, IPAddress from, byte[] body, string type = "application/x-www-form-urlencoded", bool tls = false)
    {
        using var socket = await server.ConnectAsync(from);
        var head = Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\n\r\n");
        if (!tls)
        {
            var sending = SendAsync(socket, [head, body]);
            var status = await StatusAsync(socket, TimeSpan.FromSeconds(30));
            await sending;
            return status;
        }
        try
        {
            await using var secure = await SecureAsync(socket);
            var sent = SendAsync(secure, [.. head, .. body]);
            var buffer = new byte[4096];
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            var length = await secure.ReadAsync(buffer, patience.Token);
            await sent;
            return int.TryParse(Encoding.ASCII.GetString(buffer, 0, length).Split(' ').ElementAtOrDefault(1), out var code) ? code : 0;
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            return 0;
        }
    }

    /// <summary>TLS on a connection, taking whatever certificate the server shows, within a deadline.</summary>
    static async Task<SslStream> SecureAsync(Socket socket)
    {
        var secure = new SslStream(new NetworkStream(socket), leaveInnerStreamOpen: false);
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            await secure.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
            {
                TargetHost = "127.0.0.1",
                RemoteCertificateValidationCallback = (_, _, _, _) => true,
            }, patience.Token);
            return secure;
        }
        catch
        {
            await secure.DisposeAsync();
            throw;
        }
    }

    /// <summary>Sends over TLS within a deadline; false when the server has closed the connection or stopped reading.</summary>
    static async Task<bool> SendAsync(SslStream secure, byte[] bytes)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await secure.WriteAsync(bytes, patience.Token);
            return true;
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Sends all of a legal body but its end quickly, and the end a few bytes at a time until told to stop.</summary>
    static async Task TrickleAsync(ServerProcess server, IPAddress from, byte[] body, CancellationToken stop)
    {
        using var socket = await server.ConnectAsync(from);
        var head = $"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n";
        var sent = body.Length - 30_000;
        if (!await SendAsync(socket, [Encoding.ASCII.GetBytes(head), body[..sent]]))
            return;
        for (; sent < body.Length && !stop.IsCancellationRequested; sent += 30)
        {
            if (!await SendAsync(socket, [body[sent..(sent + 30)]]))
                return;
            await Task.Delay(100, CancellationToken.None);
        }
    }

    /// <summary>Asks for the largest save and reads none of it until told to stop.</summary>
    static async Task DownloadUnreadAsync(ServerProcess server, IPAddress from, CancellationToken stop)
    {
        using var socket = await server.ConnectAsync(from);
        socket.ReceiveBufferSize = 4096;
        await SendAsync(socket, [Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}savedata/savedata.php?mode=load&file=D,1 HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n")]);
        await Task.Delay(TimeSpan.FromMinutes(2), stop).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    /// <summary>Sends the pieces within 30 seconds, or tells that they could not be.</summary>
    static async Task<bool> SendAsync(Socket socket, byte[][] pieces)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            foreach (var piece in pieces)
                await socket.SendAsync(piece, SocketFlags.None, patience.Token);
            return true;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Waits until the server closes the connection, reading and dropping whatever it sends, for at most a minute.</summary>
    static async Task ClosedAsync(Socket socket, CancellationToken stop)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(TimeSpan.FromMinutes(1));
        var buffer = new byte[4096];
        try
        {
            while (await socket.ReceiveAsync(buffer, SocketFlags.None, patience.Token) > 0)
            {
            }
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
        }
    }

    /// <summary>The status and text of an answer, or 0 and why there was none; the client's timeout is the deadline.</summary>
    static async Task<(int Status, string Text)> AnsweredAsync(Func<Task<HttpResponseMessage>> ask)
    {
        try
        {
            using var answer = await ask();
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return (0, failure.Message);
        }
    }

    static async Task<int> StatusAsync(Socket socket, TimeSpan patience)
    {
        using var wait = new CancellationTokenSource(patience);
        var buffer = new byte[64];
        try
        {
            var length = await socket.ReceiveAsync(buffer, wait.Token);
            return length > 12 ? int.Parse(Encoding.ASCII.GetString(buffer, 9, 3)) : 0;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return 0;
        }
    }
}
