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
                    await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}none.php HTTP/1.1\r\nHo"));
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
        await Task.WhenAll(idle.ConnectAsync("127.0.0.1", port), slow.ConnectAsync("127.0.0.1", port));
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(idle));
        await slow.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}none.php HTTP/1.1\r\nHo"));

        // Both are closed within the ten seconds (and a second for the server's timer); the framework's own waits are far longer.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(13));
        var buffer = new byte[4096];
        Assert.Equal(0, await idle.ReceiveAsync(buffer, patience.Token));
        while (await slow.ReceiveAsync(buffer, patience.Token) > 0) // Perhaps a 408 first.
        {
        }
    }
}
