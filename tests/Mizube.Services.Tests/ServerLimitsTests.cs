using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>No flood of connections or of large bodies brings the server down or leaves it bloated, and its files are private.</summary>
[UnsupportedOSPlatform("windows")]
public class ServerLimitsTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-limits-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public async Task AFloodOfConnectionsIsRefusedWhileTheConnectionsItHasAreAnswered()
    {
        // At this limit, some 850 held connections used to abort the process.
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);
        using var own = await server.ConnectAsync();
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(own));

        List<Socket> flood = [];
        try
        {
            for (var i = 0; i < 1500; i++)
            {
                var socket = await server.ConnectAsync();
                flood.Add(socket);
                if (i % 2 == 0)
                    await ServerProcess.AskAsync(socket); // Answered, or closed at once when over the cap: either way held open here.
                else
                    await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}none.php HTTP/1.1\r\nHo"), ServerProcess.Deadline());
            }
            await Task.Delay(500);
            Assert.False(server.HasExited, "the server died");
            Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(own));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }

        string? answer = null;
        for (var tries = 0; tries < 50 && answer is null; tries++)
        {
            using var fresh = await server.ConnectAsync();
            answer = await ServerProcess.AskAsync(fresh);
        }
        Assert.Equal("HTTP/1.1 404 Not Found", answer);
        Assert.False(server.HasExited);
    }

    [Fact]
    public async Task IdleConnectionsAndSlowHeadersAreClosed()
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        var port = new Uri(server.Address).Port;
        using Socket idle = new(SocketType.Stream, ProtocolType.Tcp), slow = new(SocketType.Stream, ProtocolType.Tcp);
        await Task.WhenAll(idle.ConnectAsync("127.0.0.1", port, ServerProcess.Deadline()).AsTask(), slow.ConnectAsync("127.0.0.1", port, ServerProcess.Deadline()).AsTask());
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(idle));
        await slow.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}none.php HTTP/1.1\r\nHo"), ServerProcess.Deadline());

        // Both are closed within the ten seconds (and a second for the server's timer); the framework's own waits are far longer.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(13));
        var buffer = new byte[4096];
        Assert.Equal(0, await idle.ReceiveAsync(buffer, patience.Token));
        while (await slow.ReceiveAsync(buffer, patience.Token) > 0) // Perhaps a 408 first.
        {
        }
    }

    // The form over the limit is declared a byte longer than it is sent. It is never whole, so the scripts, which would refuse it
    // too, never see it: only the endpoint's own refusal, as soon as more has come than they take, answers it.
    [Theory]
    [InlineData('x', 0, 200)]
    [InlineData('x', 1, 413)]
    [InlineData('水', -2_800_000, 200)] // Some 12.5 MB as sent, and just under the 4 MiB that a save may hold: all of it is read.
    public async Task AFormIsTakenUpToTheLastCharacterThatTheScriptsTake(char filler, int beyond, int status)
    {
        Dictionary<string, string> form = new() { ["mode"] = "save", ["file"] = "A,1", ["savedata_json"] = "{}", ["savedata_json_item"] = "" };
        form["savedata_json_item"] = new string(filler, OnlineServices.MaxFormChars + beyond - form.Sum(pair => pair.Key.Length + pair.Value.Length));
        var body = await new FormUrlEncodedContent(form).ReadAsByteArrayAsync();
        var declared = body.Length + (status == Answer.TooLarge ? 1 : 0);
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync("127.0.0.1", new Uri(server.Address).Port, ServerProcess.Deadline());
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {declared}\r\n\r\n"), ServerProcess.Deadline());
        await socket.SendAsync(body, ServerProcess.Deadline());
        Assert.StartsWith($"HTTP/1.1 {status} ", await ServerProcess.StatusAsync(socket, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task RefusedBodiesLeaveNoMemoryBehind()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 4096);
        var url = $"http://127.0.0.1:{server.Port}{OnlineServices.ScriptRoot}savedata/savedata.php";
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };
        Assert.Equal(404, (int)(await http.GetAsync($"http://127.0.0.1:{server.Port}/")).StatusCode);
        var before = server.ResidentKilobytes();

        // 15 MB is under the limit on bytes but far over the text that a form may hold; these posts used to leave over 1 GB behind.
        var body = Encoding.ASCII.GetBytes("mode=save&file=A%2C1&savedata_json=" + new string('x', 15_000_000));
        foreach (var declared in new[] { true, false })
        {
            for (var round = 0; round < 4; round++)
            {
                await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
                    request.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
                    request.Headers.TransferEncodingChunked = !declared;
                    using var response = await http.SendAsync(request);
                    Assert.Equal(413, (int)response.StatusCode);
                }));
            }
        }
        var grown = server.ResidentKilobytes() - before;
        Assert.True(grown < 400_000, $"the server grew by {grown} KB");

        // A body declared over the limit is refused without waiting for a byte of it.
        using var socket = await server.ConnectAsync();
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 100000000\r\n\r\nmode=save"), ServerProcess.Deadline());
        Assert.Equal("HTTP/1.1 413 Payload Too Large", await ServerProcess.StatusAsync(socket));
    }

    [Fact]
    public async Task TheDataFolderAndTheDatabaseAreTheOwnersAlone()
    {
        // Under a umask of 077 anything comes out private; under the usual 022 only what the server makes so.
        using (FileModeMask.Set(0b_000_010_010))
            await TheServerMakesItsFilesPrivate();
    }

    async Task TheServerMakesItsFilesPrivate()
    {
        const UnixFileMode open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
            UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        var fresh = Path.Combine(dataDir, "fresh");
        var existing = Directory.CreateDirectory(Path.Combine(dataDir, "existing"), open).FullName;
        File.SetUnixFileMode(existing, open); // Whatever the umask took away.
        foreach (var folder in new[] { fresh, existing })
        {
            await using var server = await GameServer.StartOnLoopbackAsync(folder);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };
            var sent = await http.GetAsync($"{server.Address}{OnlineServices.ScriptRoot}mail.php?mode=send&name=A&pass=1&to_name=B&to_pass=2&playdata=");
            Assert.Equal(200, (int)sent.StatusCode);
            foreach (var file in Directory.GetFiles(folder))
                Assert.True(File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite), $"{file}: {File.GetUnixFileMode(file)}");
            Assert.True(File.Exists(Path.Combine(folder, OnlineServices.DatabaseFile + "-wal")));
        }
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(fresh));
        Assert.Equal(open, File.GetUnixFileMode(existing));

        // The game's own server, which runs the scripts in its process, makes a folder of its own the same way.
        var own = Path.Combine(dataDir, "own");
        new OnlineServices(own).Dispose();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(own));
    }
}
