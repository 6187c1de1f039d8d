using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>The real server as a process of its own, under a descriptor limit, so that its death and its memory can be seen.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;
    bool disposed;

    ServerProcess(Process process, int[] ports, Task<string> output) => (this.process, Ports, Output) = (process, ports, output);

    /// <summary>The port of its first address.</summary>
    public int Port => Ports[0];

    /// <summary>The ports of all its addresses, in the order of its <c>--urls</c>.</summary>
    public int[] Ports { get; }

    /// <summary>What it writes to its standard output, whole once it has ended.</summary>
    public Task<string> Output { get; }

    public int Id => process.Id;

    /// <summary>How many files and sockets it holds open now.</summary>
    public int Descriptors() => Directory.EnumerateFileSystemEntries($"/proc/{process.Id}/fd").Count();

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Starts in a fresh data folder, with soft and hard limit both at <paramref name="descriptors"/>, and these variables set, on
    /// a free port of 127.0.0.1 or on <paramref name="urls"/> with these further options.
    /// </summary>
    public static async Task<ServerProcess> StartAsync(string dataDir, int descriptors, Dictionary<string, string>? environment = null,
        string urls = "http://127.0.0.1:0", params string[] options)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        string[] args = ["-c", $"ulimit -n {descriptors} && exec dotnet \"$@\"", "sh", typeof(GameServer).Assembly.Location,
            "--urls", urls, "--data-dir", dataDir, .. options];
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        var address = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());

        // A flood's warnings must not fill a pipe that nobody reads.
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return new(process, [.. address.Split(' ').Skip(2).Select(listened => new Uri(listened).Port)], output);
    }

    /// <summary>Its resident memory in kilobytes; that it is alive is asserted first, since its number may be another's by then.</summary>
    public long ResidentKilobytes()
    {
        Assert.False(process.HasExited, "the server died");
        return long.Parse(File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    /// <summary>
    /// A connection of its own, from <paramref name="from"/> (any loopback address will do) or from 127.0.0.1, to its first port
    /// or to <paramref name="port"/>.
    /// </summary>
    public async Task<Socket> ConnectAsync(IPAddress? from = null, int? port = null)
    {
        var socket = from is null ? new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) : Bound(from);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try
        {
            await socket.ConnectAsync("127.0.0.1", port ?? Port, patience.Token);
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

    /// <summary>
    /// Writes a certificate for 127.0.0.1 that signs itself, and its key, into <paramref name="folder"/>, and gives the options that
    /// have the server serve https with them.
    /// </summary>
    public static string[] SelfSigned(string folder)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        var (certificateFile, keyFile) = (Path.Combine(folder, "cert.pem"), Path.Combine(folder, "key.pem"));
        File.WriteAllText(certificateFile, certificate.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        return ["--Kestrel:Certificates:Default:Path", certificateFile, "--Kestrel:Certificates:Default:KeyPath", keyFile];
    }

    /// <summary>Ends it, if it still runs; once more does nothing.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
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
