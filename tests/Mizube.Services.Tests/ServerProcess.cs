using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>The real server as a process of its own, under a descriptor limit, so that its death and its memory can be seen.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    ServerProcess(Process process, int port, Task<string> output) => (this.process, Port, Output) = (process, port, output);

    public int Port { get; }

    /// <summary>What it writes to its standard output, whole once it has ended.</summary>
    public Task<string> Output { get; }

    public int Id => process.Id;

    /// <summary>How many files and sockets it holds open now.</summary>
    public int Descriptors() => Directory.EnumerateFileSystemEntries($"/proc/{process.Id}/fd").Count();

    public bool HasExited => process.HasExited;

    /// <summary>Starts in a fresh data folder, with soft and hard limit both at <paramref name="descriptors"/>, and these variables set.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDir, int descriptors, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        string[] args = ["-c", $"ulimit -n {descriptors} && exec dotnet \"$@\"", "sh", typeof(GameServer).Assembly.Location,
            "--urls", "http://127.0.0.1:0", "--data-dir", dataDir];
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        var address = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());

        // A flood's warnings must not fill a pipe that nobody reads.
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return new(process, new Uri(address.Split(' ')[^1]).Port, output);
    }

    /// <summary>Its resident memory in kilobytes; that it is alive is asserted first, since its number may be another's by then.</summary>
    public long ResidentKilobytes()
    {
        Assert.False(process.HasExited, "the server died");
        return long.Parse(File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    /// <summary>A connection of its own, from <paramref name="from"/> (any loopback address will do) or from 127.0.0.1.</summary>
    public async Task<Socket> ConnectAsync(IPAddress? from = null)
    {
        var socket = from is null ? new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) : Bound(from);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try
        {
            await socket.ConnectAsync("127.0.0.1", Port, patience.Token);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A socket whose connections come from that address: Linux answers the whole of 127/8 on loopback.</summary>
    public static Socket Bound(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        return socket;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>A deadline for one send or connect of a test, so that a server that stops reading fails the test and does not hang it.</summary>
    public static CancellationToken Deadline() => new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token;

    /// <summary>Sends a GET on a connection that stays open and returns the status line of its answer, or null if there is none.</summary>
    public static async Task<string?> AskAsync(Socket socket, string path = "none.php")
    {
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {OnlineServices.ScriptRoot}{path} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"), Deadline());
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return null;
        }
        return await StatusAsync(socket);
    }

    /// <summary>The status line of the next answer, or null if the connection ends or stays silent.</summary>
    public static async Task<string?> StatusAsync(Socket socket, TimeSpan? wait = null)
    {
        using var patience = new CancellationTokenSource(wait ?? TimeSpan.FromSeconds(5));
        var buffer = new byte[4096];
        try
        {
            var length = await socket.ReceiveAsync(buffer, patience.Token);
            return length == 0 ? null : Encoding.ASCII.GetString(buffer, 0, length).Split("\r\n")[0];
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return null;
        }
    }
}
