using System.Globalization;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Mizube.Services;

namespace Mizube.Server;

/// <summary>A running HTTP server in front of <see cref="OnlineServices"/>.</summary>
public sealed class GameServer : IAsyncDisposable
{
    const string DefaultUrl = "http://127.0.0.1:5080";
    const string DefaultDataDir = "server-data";

    // Far above what the scripts take, so that an overlong query gets their answer and not Kestrel's empty one.
    const int MaxRequestLineBytes = 256 * 1024;

    // An idle connection or one whose headers trickle in holds a descriptor; a game gives up on an answer after 10 seconds anyway.
    static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(10), RequestHeadersTimeout = TimeSpan.FromSeconds(10);

    // Descriptors kept back from connections: the runtime holds some 170 of its own, and the database, the log and a connection
    // being refused need theirs. Without them the process aborts, and every player with it.
    const long MinReservedDescriptors = 256;

    // Kestrel's own buffer of a connection's request, beside the socket's read-ahead below; the framework's 1 MB would be 1 MB a
    // connection that no budget sees. It may be no smaller than a request line.
    const int MaxReadAheadBytes = MaxRequestLineBytes;

    // A body slower than this would hold its slot for hours: Kestrel's own floor of 240 bytes a second lets 16 MB take 19 hours.
    // The game gives a request 10 seconds, and so needs some 200 KB/s for a save of 2 MB; a line with a tenth of that is not cut.
    static readonly MinDataRate MinBodyRate = new(bytesPerSecond: 16 * 1024, gracePeriod: TimeSpan.FromSeconds(5));

    // Kestrel's queue of 512 is shorter than the sockets that one address can have knocking at once, and a player whose
    // connection finds it full waits a second or more for another try.
    const int AcceptBacklog = 4096;

    // The sockets read this far ahead of what a request has taken, on every connection and outside the memory budget. The
    // transport's own 1 MB let 1,500 connections that had sent the start of a large form hold 1.8 GB while they waited for a share.
    const int MaxSocketReadAheadBytes = 64 * 1024;

    readonly WebApplication app;
    readonly OnlineServices services;
    readonly MemoryBudget budget = new();

    GameServer(WebApplication app, TimeProvider? clock)
    {
        this.app = app;
        DataDir = Path.GetFullPath(app.Configuration["data-dir"] ?? DefaultDataDir);
        services = new OnlineServices(DataDir, clock, MovedSavesSpace(app.Configuration["moved-saves-mib"]), DatabaseSpace(app.Configuration["database-mib"]));
        app.UseServedHosts();
        app.Run(new ScriptEndpoint(services, budget, app.Logger).ServeAsync);
    }

    public string DataDir { get; }

    internal OnlineServices Services => services;

    internal MemoryBudget Budget => budget;

    public IEnumerable<string> Addresses => app.Urls;

    /// <summary>The address to give to a game, such as "http://127.0.0.1:5080".</summary>
    public string Address => Addresses.First();

    /// <summary>Starts on a free loopback port.</summary>
    public static Task<GameServer> StartOnLoopbackAsync(string dataDir, TimeProvider? clock = null) =>
        StartAsync(["--urls", "http://127.0.0.1:0", "--data-dir", dataDir], clock);

    /// <summary>Starts as the command line says: --urls, --data-dir, --hosts, --moved-saves-mib, --database-mib, and Kestrel's certificate settings.</summary>
    public static async Task<GameServer> StartAsync(string[] args, TimeProvider? clock = null)
    {
        // The empty builder reads neither settings files nor the environment: nothing but the command line opens the server
        // to the network, and nothing at all turns on the framework's request log, whose query strings would hold passes.
        var builder = WebApplication.CreateEmptyBuilder(new() { Args = args });
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        RepeatedWarnings.AroundConsole(builder.Logging);
        var descriptors = DescriptorLimit.Current();
        var slots = ConnectionLimit(descriptors);
        ConnectionsPerAddress.Register(builder.Services, slots, builder.Configuration["connections-per-address"]);
        builder.WebHost.UseSockets(sockets => (sockets.Backlog, sockets.MaxReadBufferSize) = (AcceptBacklog, MaxSocketReadAheadBytes));
        builder.WebHost.UseUrls(builder.Configuration["urls"] ?? DefaultUrl).UseKestrel(kestrel =>
        {
            // The game speaks HTTP/1.1. HTTP/2 would carry many requests on one connection, past the connection cap. One client's
            // connections beyond its share are closed before a TLS handshake is spent on them.
            kestrel.ConfigureEndpointDefaults(endpoint =>
            {
                endpoint.Protocols = HttpProtocols.Http1;
                endpoint.Use(ConnectionsPerAddress.Before(endpoint.ApplicationServices));
            });
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.Limits.MaxRequestBufferSize = MaxReadAheadBytes;
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestBodySize = ScriptEndpoint.MaxBodyBytes;
            kestrel.Limits.MaxConcurrentConnections = slots;
            kestrel.Limits.MinRequestBodyDataRate = MinBodyRate;
            kestrel.Limits.KeepAliveTimeout = KeepAliveTimeout;
            kestrel.Limits.RequestHeadersTimeout = RequestHeadersTimeout;
        });
        SocketBudget.Register(builder.Services, descriptors, slots);

        builder.AddServedHosts(builder.Configuration["urls"] ?? DefaultUrl);

        var server = new GameServer(builder.Build(), clock);
        try
        {
            await server.app.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>The connections taken at once under a descriptor limit; those beyond are closed as soon as they are accepted.</summary>
    static long? ConnectionLimit(long? descriptors) =>
        descriptors is { } limit ? Math.Max(limit - Math.Max(MinReservedDescriptors, limit / 8), 16) : null;

    static long MovedSavesSpace(string? mib) =>
        mib is null ? OnlineServices.DefaultMovedSavesSpace
        : int.TryParse(mib, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) && whole > 0 ? (long)whole << 20
        : throw new FormatException("--moved-saves-mib takes a whole number of MiB");

    static long DatabaseSpace(string? mib) =>
        mib is null ? OnlineServices.DefaultDatabaseSpace
        : long.TryParse(mib, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) && whole is >= OnlineServices.LeastDatabaseSpace >> 20 and <= int.MaxValue
            ? whole << 20
        : throw new FormatException($"--database-mib takes a whole number of MiB, at least {OnlineServices.LeastDatabaseSpace >> 20}");

    /// <summary>Ends at Ctrl+C or SIGTERM.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        services.Dispose();
        budget.Dispose();
    }
}
