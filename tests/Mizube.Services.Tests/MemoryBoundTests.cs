using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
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

    [Fact]
    public async Task ConnectionsThatHaveSentTheStartOfALargeFormHoldLittleWhileTheyWait()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 4096);
        var before = server.ResidentKilobytes();

        // Each declares 16 MB and sends its first megabyte, more than the budget has room for: all but a few wait for a share.
        var start = Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: {UrlEncoded}\r\nContent-Length: {MaxBodyBytes}\r\n\r\nmode=save&file=A%2C1&savedata_json_item=" + new string('x', 1 << 20));
        List<Socket> waiting = [];
        try
        {
            for (var i = 0; i < 1500; i++)
            {
                var socket = await server.ConnectAsync(new([127, 0, 0, (byte)(2 + i % 6)]));
                waiting.Add(socket);
                _ = socket.SendAsync(start);
            }
            await Task.Delay(2000);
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
            await socket.ConnectAsync("127.0.0.1", port);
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
        async Task<Socket> StartPostAsync(long declared)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync("127.0.0.1", port);
            await SendAsync(socket, [Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
                $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {declared}\r\n\r\nmode=save")]);
            return socket;
        }

        // Three bodies of 16 MB that are slow to come hold the whole budget between them.
        List<Socket> slow = [];
        for (var i = 0; i < 3; i++)
            slow.Add(await StartPostAsync(MaxBodyBytes));
        for (var spending = Stopwatch.StartNew(); server.Budget.Free > 0; await Task.Delay(10)) // Their shares are taken as they arrive.
            Assert.True(spending.Elapsed < TimeSpan.FromSeconds(5), $"{server.Budget.Free} bytes of the budget are still free");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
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
        var waiting = StartPostAsync(200_000);
        await Task.Delay(500);
        slow.ForEach(socket => socket.Dispose());
        using var waited = await waiting;
        await SendAsync(waited, [Form("&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=", 'x', 200_000 - 61)]);
        Assert.Equal(200, await StatusAsync(waited, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task HttpTwoIsNotOfferedOverTls()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        var (certificateFile, keyFile) = (Path.Combine(dataDir, "cert.pem"), Path.Combine(dataDir, "key.pem"));
        File.WriteAllText(certificateFile, certificate.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());

        await using var server = await GameServer.StartAsync(["--urls", "https://127.0.0.1:0", "--data-dir", Path.Combine(dataDir, "data"),
            "--Kestrel:Certificates:Default:Path", certificateFile, "--Kestrel:Certificates:Default:KeyPath", keyFile]);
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

    static async Task<int> PostAsync(ServerProcess server, IPAddress from, byte[] body, string type = "application/x-www-form-urlencoded")
    {
        using var socket = await server.ConnectAsync(from);
        var head = $"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\n\r\n";
        var sending = SendAsync(socket, [Encoding.ASCII.GetBytes(head), body]);
        var status = await StatusAsync(socket, TimeSpan.FromSeconds(30));
        await sending;
        return status;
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
        await Task.Delay(Timeout.Infinite, stop).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    static async Task<bool> SendAsync(Socket socket, byte[][] pieces)
    {
        try
        {
            foreach (var piece in pieces)
                await socket.SendAsync(piece);
            return true;
        }
        catch (SocketException)
        {
            return false;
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
