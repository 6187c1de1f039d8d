using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>One client can neither shut the others out by holding sockets nor fill the disk with the warnings that it sets off.</summary>
[UnsupportedOSPlatform("windows")]
public partial class FairnessTests : IDisposable
{
    const int SIGTERM = 15;

    // Linux answers the whole of 127/8 on loopback, so to the server each of these is a machine of its own.
    static readonly IPAddress Flooder = IPAddress.Loopback, Player = IPAddress.Parse("127.0.0.2");

    static readonly byte[] Filler = Encoding.ASCII.GetBytes(new string('x', 30));

    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-fair-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // Idle sockets, opened again as soon as the server closes them.
    public async Task SocketsFromOneAddressLeaveRoomForTheMailChecksOfAnother(bool trickle)
    {
        // 768 connection slots, which these 770 used to take all of.
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);
        using var stop = new CancellationTokenSource();
        var opened = new StrongBox<int>();
        var flood = Enumerable.Range(0, 770).Select(_ => HoldAsync(server.Port, Flooder, trickle ? Holding.Trickle(16_000_000) : Holding.Silent, opened, stop.Token)).ToList();
        try
        {
            await Task.Delay(1000);
            var answered = await AnsweredMailChecksAsync(server.Port, 60, pause: TimeSpan.FromMilliseconds(50));
            Assert.True(answered >= 59, $"{answered} of 60 mail checks were answered within 5 seconds");
            Assert.True(opened.Value >= 770, $"the flood opened only {opened.Value} sockets");
            Assert.False(server.HasExited);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(flood);
        }
    }

    [Fact]
    public Task ConnectionsThatWaitForARequestGiveTheirSlotsToANewClientButARequestInHandKeepsItsOwn() =>
        // The upload comes from an address of its own. Six addresses, each with its share of 128, hold the 767 slots that it leaves
        // and want one more: half of their connections idle after an answer, half with a request line that never ends.
        AGameIsAnsweredWhileOthersHoldEverySlotAsync(IPAddress.Parse("127.0.0.3"), Enumerable.Range(10, 6).SelectMany(host =>
            Enumerable.Range(0, 128).Select(i => (IPAddress.Parse($"127.0.0.{host}"), i % 2 == 0 ? Holding.AfterAnAnswer : Holding.Unfinished))));

    [Theory]
    [InlineData(6, 128)]
    [InlineData(96, 8)] // Each holds just enough that a request in hand gives way.
    public Task ClientsThatKeepEverySlotInTheMiddleOfSlowRequestsStillLeaveAGameItsConnection(int addresses, int each) =>
        // The upload is the game's own, so that each of its mail checks is its second connection. The others keep all 768 slots in
        // the middle of a small form sent at 300 bytes a second, each sent again as soon as its pace has it cut; mail checks used
        // to be closed as soon as they were accepted, but while the slow forms were being cut.
        AGameIsAnsweredWhileOthersHoldEverySlotAsync(Player, Enumerable.Range(0, addresses).SelectMany(host => Enumerable.Range(0, each)
            .Select(_ => (IPAddress.Parse($"127.0.{1 + host / 200}.{10 + host % 200}"), Holding.Trickle(4_000)))));

    /// <summary>
    /// While holders keep every one of the 768 slots under 1,024 descriptors, each opening its socket again as soon as it is closed,
    /// a save that comes from <paramref name="uploader"/> at 40 KB a second, above the lowest pace, and so is in the middle of its
    /// request for ten seconds, is answered whole, and so are twenty mail checks of the game, each within 2 seconds.
    /// </summary>
    async Task AGameIsAnsweredWhileOthersHoldEverySlotAsync(IPAddress uploader, IEnumerable<(IPAddress From, Holding How)> holding)
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);
        using var upload = await server.ConnectAsync(uploader);
        var uploaded = UploadSlowlyAsync(upload, 400_000, TimeSpan.FromSeconds(10));

        using var stop = new CancellationTokenSource();
        var opened = new StrongBox<int>();
        var holders = holding.Select(holder => HoldAsync(server.Port, holder.From, holder.How, opened, stop.Token)).ToList();
        try
        {
            await HaveOpenedAsync(opened, 768, TimeSpan.FromSeconds(10));
            await Task.Delay(500);

            Assert.Equal(20, await AnsweredMailChecksAsync(server.Port, 20, pause: TimeSpan.FromMilliseconds(100), seconds: 2));
            Assert.Equal("HTTP/1.1 200 OK", await uploaded);
            Assert.False(server.HasExited);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(holders);
        }
    }

    [Fact]
    public async Task ClientsThatPassEverySlotRoundLeaveAGameTheTimeThatItsRequestTakesToCome()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);

        // Six addresses hold every slot with request lines that never end, and a seventh opens new connections as fast as the
        // server closes them, so that slots change hands hundreds of times a second: the longest waiting used to go first, and a
        // game's connection went round to the front before its request had come over a slow network.
        using var stop = new CancellationTokenSource();
        var opened = new StrongBox<int>();
        var holders = Enumerable.Range(10, 7).SelectMany(host => Enumerable.Range(0, host == 16 ? 64 : 128).Select(_ => HoldAsync(server.Port,
            IPAddress.Parse($"127.0.0.{host}"), Holding.Unfinished, opened, stop.Token))).ToList();
        try
        {
            await HaveOpenedAsync(opened, 3 * 768, TimeSpan.FromSeconds(20));

            Assert.Equal(5, await AnsweredMailChecksAsync(server.Port, 5, pause: TimeSpan.Zero, seconds: 3, before: TimeSpan.FromSeconds(1)));
            Assert.False(server.HasExited);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(holders);
        }
    }

    [Theory]
    [InlineData(300, false)] // A trickle: 16 MB would take 15 hours.
    [InlineData(32 * 1024, true)] // A slow line, well past the grace.
    public async Task ABodyThatTricklesIsCut(int bytesPerSecond, bool answered)
    {
        await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
        const string start = "mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=";
        var length = answered ? start.Length + bytesPerSecond * 7 : 16_000_000;
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(server.Address).Port, ServerProcess.Deadline());
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n{start}"), ServerProcess.Deadline());

        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var answer = socket.ReceiveAsync(buffer, patience.Token).AsTask();
        var piece = Encoding.ASCII.GetBytes(new string('x', bytesPerSecond / 10));
        try
        {
            for (var sent = start.Length; sent < length && !answer.IsCompleted; sent += piece.Length)
            {
                await socket.SendAsync(piece.AsMemory(0, Math.Min(piece.Length, length - sent)), ServerProcess.Deadline());
                await Task.WhenAny(answer, Task.Delay(100));
            }
            var status = Encoding.ASCII.GetString(buffer, 0, await answer).Split("\r\n")[0];
            if (answered)
                Assert.Equal("HTTP/1.1 200 OK", status);
            else
            {
                while (await socket.ReceiveAsync(buffer, patience.Token) > 0) // Whatever it answered, the connection ends.
                {
                }
            }
        }
        catch (SocketException) when (!answered)
        {
            // Cut while a piece was on its way, before its answer was seen: the connection has ended all the same.
        }
    }

    [Theory]
    [InlineData("2", false)]
    [InlineData("0", true)] // No share, as behind a reverse proxy.
    public async Task TheShareOfOneAddressCanBeSet(string share, bool thirdAnswered)
    {
        await using var server = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", "--data-dir", dataDir, "--connections-per-address", share]);
        var port = new Uri(server.Address).Port;
        using Socket first = ServerProcess.Bound(Flooder), second = ServerProcess.Bound(Flooder), third = ServerProcess.Bound(Flooder),
            other = ServerProcess.Bound(Player);
        foreach (var socket in new[] { first, second, third, other })
            await socket.ConnectAsync(IPAddress.Loopback, port, ServerProcess.Deadline());
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(first));
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(second));
        Assert.Equal(thirdAnswered ? "HTTP/1.1 404 Not Found" : null, await ServerProcess.AskAsync(third));
        Assert.Equal("HTTP/1.1 404 Not Found", await ServerProcess.AskAsync(other));
    }

    [FactWithLoopbackAddresses]
    public async Task AnIPv6ClientIsOneClientByItsNetwork()
    {
        // Three addresses of one /64, which one machine may take at will, and one of the next /64.
        using var addresses = LoopbackAddresses.Add(LoopbackAddresses.Network(1) + "1", LoopbackAddresses.Network(1) + "2",
            LoopbackAddresses.Network(1) + "c", LoopbackAddresses.Network(2) + "1");
        var answered = await AnsweredWithAShareOfTwoAsync([addresses[0], addresses[1], addresses[2], addresses[3]]);
        Assert.Equal(new[] { true, true, false, true }, answered);
    }

    [Fact]
    public async Task AnIPv4ClientOfAnIPv6SocketCountsAsItsAddress()
    {
        var third = IPAddress.Parse("127.0.0.3");
        var answered = await AnsweredWithAShareOfTwoAsync([third, third, third, IPAddress.Parse("127.0.0.4"), IPAddress.IPv6Loopback]);
        Assert.Equal(new[] { true, true, false, true, true }, answered);
    }

    /// <summary>Which of these connections, opened in turn and held, a server on every IPv6 and IPv4 address answers, with a share of two.</summary>
    async Task<bool[]> AnsweredWithAShareOfTwoAsync(IPAddress[] from)
    {
        await using var server = await GameServer.StartAsync(["--urls", "http://[::]:0", "--data-dir", dataDir, "--connections-per-address", "2"]);
        var port = new Uri(server.Address).Port;
        List<Socket> sockets = [];
        try
        {
            List<bool> answered = [];
            foreach (var address in from)
            {
                var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(address, port).WaitAsync(TimeSpan.FromSeconds(5));
                answered.Add(await ServerProcess.AskAsync(socket) == "HTTP/1.1 404 Not Found");
            }
            return [.. answered];
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task AFloodOfRefusalsWritesALineOrTwoWithTheirCount()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 1024);

        // For two seconds, one address far over its share; for two more, seven others besides it, each with its share of 128 in the
        // middle of a request: they want 896 of the 768 slots, and hold as many as each other.
        var opened = new StrongBox<int>();
        var mostDescriptors = 0;
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(4)))
        {
            var flood = Enumerable.Range(0, 300).Select(_ => HoldAsync(server.Port, Flooder, Holding.Silent, opened, stop.Token)).ToList();
            await Task.Delay(2000);
            flood.AddRange(Enumerable.Range(10, 7).SelectMany(host => Enumerable.Range(0, 128)
                .Select(_ => HoldAsync(server.Port, IPAddress.Parse($"127.0.0.{host}"), Holding.Trickle(4_000), opened, stop.Token))));
            while (!stop.IsCancellationRequested && !server.HasExited)
            {
                mostDescriptors = Math.Max(mostDescriptors, server.Descriptors());
                await Task.Delay(10);
            }
            await Task.WhenAll(flood);
        }
        Assert.True(opened.Value > 2_000, $"the flood opened only {opened.Value} sockets");

        // Connections refused over the slots used to wait by the hundred for their close, until the runtime had no descriptor left
        // for itself and aborted.
        Assert.False(server.HasExited, "the server died");
        Assert.True(mostDescriptors < 1000, $"the server held {mostDescriptors} descriptors of 1024");
        Assert.Equal(0, kill(server.Id, SIGTERM)); // Once stopped, the server writes what it was still counting.
        var log = (await server.Output.WaitAsync(TimeSpan.FromSeconds(20))).Split('\n');

        foreach (var refusal in new[] { "refused: it already holds", "connection slots are in the middle of a request" })
        {
            var lines = log.Where(line => line.Contains(refusal, StringComparison.Ordinal)).ToList();
            Assert.InRange(lines.Count, 1, 2);
            Assert.True(Counted().Match(lines[^1]) is { Success: true } count && int.Parse(count.Groups[1].Value.Replace(",", "")) > 100, lines[^1]);
        }
        Assert.True(log.Count(line => line.StartsWith("warn", StringComparison.Ordinal)) <= 4, string.Join('\n', log.Take(20)));
    }

    [Fact]
    public async Task CallersThatResetInTheMiddleOfABodyLeaveNothingInTheLog()
    {
        using var server = await ServerProcess.StartAsync(Path.Combine(dataDir, "data"), descriptors: 4096);
        var body = Encoding.ASCII.GetBytes("mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=" + new string('x', 2_000_000));
        var head = Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n");
        var resets = 0;
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(3)))
        {
            await Task.WhenAll(Enumerable.Range(0, 40).Select(async caller =>
            {
                while (!stop.IsCancellationRequested)
                {
                    using var socket = await server.ConnectAsync(IPAddress.Parse($"127.0.0.{2 + caller % 6}"));
                    socket.LingerState = new(true, 0); // So that closing resets the connection.
                    await socket.SendAsync(head, ServerProcess.Deadline());
                    await socket.SendAsync(body.AsMemory(0, 500_000), ServerProcess.Deadline());
                    await Task.Delay(20);
                    socket.Close();
                    Interlocked.Increment(ref resets);
                }
            }));
        }
        Assert.True(resets > 200, $"only {resets} resets");

        // Each of them used to write an error with its stack: that Kestrel could not read the rest of a body whose read broke off.
        Assert.False(server.HasExited, "the server died");
        Assert.Equal(0, kill(server.Id, SIGTERM));
        var log = (await server.Output.WaitAsync(TimeSpan.FromSeconds(20))).Split('\n');
        Assert.DoesNotContain(log, line => line.StartsWith("fail", StringComparison.Ordinal) || line.StartsWith("warn", StringComparison.Ordinal));
    }

    /// <summary>Sends a save of about <paramref name="length"/> bytes, spread evenly over <paramref name="time"/>, and gives the status of its answer.</summary>
    static async Task<string?> UploadSlowlyAsync(Socket socket, int length, TimeSpan time)
    {
        const string start = "mode=save&file=A%2C1&savedata_json=%7B%7D&savedata_json_item=";
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\nHost: 127.0.0.1\r\n" +
            $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n{start}"), ServerProcess.Deadline());
        const int pieces = 100;
        var piece = Encoding.ASCII.GetBytes(new string('x', (length - start.Length) / pieces));
        var rest = length - start.Length - piece.Length * pieces;
        try
        {
            for (var i = 0; i < pieces; i++)
            {
                await socket.SendAsync(piece, ServerProcess.Deadline());
                await Task.Delay(time / pieces);
            }
            await socket.SendAsync(piece.AsMemory(0, rest), ServerProcess.Deadline());
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return null; // Closed in the middle.
        }
        return await ServerProcess.StatusAsync(socket, TimeSpan.FromSeconds(10));
    }

    /// <summary>How many of so many mail checks from the game's address, one after another with a pause between, were answered.</summary>
    static async Task<int> AnsweredMailChecksAsync(int port, int checks, TimeSpan pause, double seconds = 5, TimeSpan? before = null)
    {
        var answered = 0;
        for (var pass = 0; pass < checks; pass++)
        {
            answered += await CheckMailAsync(port, Player, pass, seconds, before) ? 1 : 0;
            await Task.Delay(pause);
        }
        return answered;
    }

    /// <summary>Waits until the holders have opened so many sockets, for a while at most.</summary>
    static async Task HaveOpenedAsync(StrongBox<int> opened, int count, TimeSpan within)
    {
        using (var filling = new CancellationTokenSource(within))
        {
            while (opened.Value < count && !filling.IsCancellationRequested)
                await Task.Delay(50);
        }
        Assert.True(opened.Value >= count, $"only {opened.Value} of the holders' sockets opened");
    }

    /// <summary>
    /// Whether a mail check from that address is answered within the 5 seconds that a game waits for it, or as given; its request
    /// sent at once or, as over a slow network, a while after the connection was made.
    /// </summary>
    static async Task<bool> CheckMailAsync(int port, IPAddress from, int pass, double seconds = 5, TimeSpan? before = null)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(seconds) + (before ?? TimeSpan.Zero));
        using var socket = ServerProcess.Bound(from);
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, port, patience.Token);
            await Task.Delay(before ?? TimeSpan.Zero, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}mail.php?mode=mail&name=A&pass={pass} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"), patience.Token);
            var buffer = new byte[256];
            var length = await socket.ReceiveAsync(buffer, patience.Token);
            return Encoding.ASCII.GetString(buffer, 0, length).StartsWith("HTTP/1.1 200 OK", StringComparison.Ordinal);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// Keeps a socket from that address open until stopped, and opens another as soon as the server closes it. What it sends on
    /// each is as <paramref name="how"/> says.
    /// </summary>
    static async Task HoldAsync(int port, IPAddress from, Holding how, StrongBox<int> opened, CancellationToken stop)
    {
        var buffer = new byte[256];
        while (!stop.IsCancellationRequested)
        {
            using var socket = ServerProcess.Bound(from);
            try
            {
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
                Interlocked.Increment(ref opened.Value);
                if (how.Opening is { } opening)
                    await socket.SendAsync(Encoding.ASCII.GetBytes(opening), stop);
                if (how.Answered && await socket.ReceiveAsync(buffer, stop) == 0)
                    continue;
                var closing = socket.ReceiveAsync(buffer, stop).AsTask();
                while (!closing.IsCompleted)
                {
                    if (how.Trickles)
                        await socket.SendAsync(Filler, stop);
                    await Task.WhenAny(closing, Task.Delay(100, stop));
                }
                await closing;
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException)
            {
            }
        }
    }

    /// <summary>What a held socket sends: its opening, and then 300 bytes a second of body if it trickles.</summary>
    sealed record Holding(string? Opening, bool Trickles = false, bool Answered = false)
    {
        /// <summary>Sends nothing.</summary>
        public static readonly Holding Silent = new((string?)null);

        /// <summary>Has one request answered, and then waits in keep-alive.</summary>
        public static readonly Holding AfterAnAnswer = new($"GET {OnlineServices.ScriptRoot}none.php HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n", Answered: true);

        /// <summary>Sends the start of a request line and no more, until the header deadline cuts it.</summary>
        public static readonly Holding Unfinished = new($"GET {OnlineServices.ScriptRoot}none.php?pass=");

        /// <summary>Sends a save of that length at 300 bytes a second.</summary>
        public static Holding Trickle(long length) => new($"POST {OnlineServices.ScriptRoot}savedata/savedata.php HTTP/1.1\r\n" +
            $"Host: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\nmode=save", Trickles: true);
    }

    [GeneratedRegex(@"\(([\d,]+) like this since the last such line\)")]
    private static partial Regex Counted();

    [DllImport("libc")]
    static extern int kill(int pid, int signal);
}
