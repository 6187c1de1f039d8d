using System.Globalization;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Mizube.Services;

namespace Mizube.Server;

/// <summary>A running HTTP server in front of <see cref="OnlineServices"/>.</summary>
public sealed class GameServer : IAsyncDisposable
{
    const string DefaultUrl = "http://127.0.0.1:5080";
    const string DefaultDataDir = "server-data";

    // An idle connection or one whose headers trickle in holds a descriptor; a game gives up on an answer after 10 seconds anyway.
    static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(10), RequestHeadersTimeout = TimeSpan.FromSeconds(10);


    // A body slower than this would hold its slot for hours: Kestrel's own floor of 240 bytes a second lets 16 MB take 19 hours.
    // The game gives a request 10 seconds, and so needs some 200 KB/s for a save of 2 MB; a line with a tenth of that is not cut.
    static readonly MinDataRate MinBodyRate = new(bytesPerSecond: 16 * 1024, gracePeriod: TimeSpan.FromSeconds(5));

    // An answer that is not being read holds its share of the memory, a save's download 20 MB. The game reads its answers at once
    // and needs some 400 KB/s to have the largest save within 10 seconds; a line with a twenty-fifth of that is not cut, and a write
    // that has waited longer than that pace allows, and at least 3 seconds, is.
    static readonly MinDataRate MinAnswerRate = new(bytesPerSecond: 16 * 1024, gracePeriod: TimeSpan.FromSeconds(3));

    // Kestrel's queue of 512 is shorter than the sockets that one address can have knocking at once, and a player whose
    // connection finds it full waits a second or more for another try.
    const int AcceptBacklog = 4096;

    readonly WebApplication app;
    readonly OnlineServices services;
    readonly MemoryBudget budget;

    GameServer(WebApplication app, TimeProvider? clock)
    {
        this.app = app;
        DataDir = Path.GetFullPath(app.Configuration["data-dir"] ?? DefaultDataDir);
        var database = DatabaseSpace(app.Configuration["database-mib"]);
        services = new OnlineServices(DataDir, clock, MovedSavesSpace(app.Configuration["moved-saves-mib"], database), database);

        // Behind a proxy every request comes from one address, which then may not be held to a share of the memory either.
        budget = new(perAddress: app.Services.GetService<ConnectionsPerAddress>() is not null);
        app.Use(ConnectionSlots.OnRequest(app.Services));
        app.UseServedHosts();
        app.Run(new ScriptEndpoint(services, budget, app.Services.GetRequiredService<ILogger<ScriptEndpoint>>()).ServeAsync);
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

    /// <summary>Starts as the command line says (see <see cref="ServerOptions"/>).</summary>
    /// <exception cref="FormatException">An option that the server does not know, or a value that it cannot take.</exception>
    public static async Task<GameServer> StartAsync(string[] args, TimeProvider? clock = null)
    {
        ServerOptions.Check(args);

        // The empty builder reads neither settings files nor the environment: nothing but the command line opens the server
        // to the network, and nothing at all turns on the framework's request log, whose query strings would hold passes.
        var builder = WebApplication.CreateEmptyBuilder(new() { Args = args });
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        RepeatedWarnings.AroundConsole(builder.Logging);
        var urls = builder.Configuration["urls"] ?? DefaultUrl;
        var descriptors = DescriptorLimit.Current();
        var heapFits = ServerMemory.Connections(ServerMemory.Heap(), ServesTls(builder.Configuration, urls));
        ConnectionsPerAddress.Register(builder.Services, descriptors, heapFits, builder.Configuration["connections-per-address"]);
        ConnectionSlots.Register(builder.Services, DescriptorLimit.Connections(descriptors, heapFits));
        builder.WebHost.UseSockets(sockets => (sockets.Backlog, sockets.MaxReadBufferSize) = (AcceptBacklog, ServerMemory.SocketReadAheadBytes));
        builder.WebHost.UseUrls(urls).UseKestrel(kestrel =>
        {
            // The game speaks HTTP/1.1. HTTP/2 would carry many requests on one connection, past the connection cap. One client's
            // connections beyond its share, and those for which no slot can be had, are closed before a TLS handshake is spent on
            // them. The slots take the place of Kestrel's own cap, which closes a new connection even when a waiting one could go.
            kestrel.ConfigureEndpointDefaults(endpoint =>
            {
                endpoint.Protocols = HttpProtocols.Http1;
                endpoint.Use(ConnectionsPerAddress.Before(endpoint.ApplicationServices));
                endpoint.Use(ConnectionSlots.OnConnection(endpoint.ApplicationServices));
            });
            kestrel.Configure(builder.Configuration.GetSection("Kestrel"));
            kestrel.Limits.MaxRequestBufferSize = ServerMemory.RequestBufferBytes;
            kestrel.Limits.MaxRequestLineSize = ServerMemory.MaxRequestLineBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = ServerMemory.MaxHeaderBytes;
            kestrel.Limits.MaxRequestHeaderCount = ServerMemory.MaxHeaderCount;
            kestrel.Limits.MaxRequestBodySize = ScriptEndpoint.MaxBodyBytes;
            kestrel.Limits.MaxResponseBufferSize = ServerMemory.ResponseBufferBytes;
            kestrel.Limits.MinRequestBodyDataRate = MinBodyRate;
            kestrel.Limits.MinResponseDataRate = MinAnswerRate;
            kestrel.Limits.KeepAliveTimeout = KeepAliveTimeout;
            kestrel.Limits.RequestHeadersTimeout = RequestHeadersTimeout;
        });
        GameServer? server = null;
        SocketBudget.Register(builder.Services, descriptors, () => server?.StopDeaf());

        builder.AddServedHosts(urls);

        server = new GameServer(builder.Build(), clock);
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

    /// <summary>Whether an address that the server listens on, in the urls or among Kestrel's endpoints, serves https.</summary>
    static bool ServesTls(IConfiguration configuration, string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Concat(configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(endpoint => endpoint["Url"]).OfType<string>())
            .Any(url => url.StartsWith("https:", StringComparison.OrdinalIgnoreCase));

    /// <summary>What the setting asks for, which must fit the saves' room in the database; without one, as much of the default as fits.</summary>
    static long MovedSavesSpace(string? mib, long database)
    {
        var most = OnlineServices.MostMovedSavesSpace(database);
        if (mib is null)
            return Math.Min(OnlineServices.DefaultMovedSavesSpace, most);
        if (!int.TryParse(mib, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) || whole <= 0)
            throw new FormatException("--moved-saves-mib takes a whole number of MiB");
        return (long)whole << 20 is var asked && asked <= most ? asked
            : throw new FormatException($"--moved-saves-mib may be at most {most >> 20} under --database-mib {database >> 20}: half of what the rows may take");
    }

    static long DatabaseSpace(string? mib) =>
        mib is null ? OnlineServices.DefaultDatabaseSpace
        : long.TryParse(mib, NumberStyles.None, CultureInfo.InvariantCulture, out var whole) && whole is >= OnlineServices.LeastDatabaseSpace >> 20 and <= int.MaxValue
            ? whole << 20
        : throw new FormatException($"--database-mib takes a whole number of MiB, at least {OnlineServices.LeastDatabaseSpace >> 20}");

    /// <summary>
    /// Whether the server stopped because Kestrel had stopped accepting connections for good, which it does when its own step after
    /// an accept fails, as when the memory has run out: a server that nobody can reach had better end, so that whatever supervises
    /// it starts it again.
    /// </summary>
    public bool StoppedDeaf { get; private set; }

    /// <summary>Ends at Ctrl+C or SIGTERM, or once Kestrel has stopped accepting connections (see <see cref="StoppedDeaf"/>).</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    void StopDeaf()
    {
        StoppedDeaf = true;
        app.Services.GetRequiredService<ILogger<GameServer>>().LogCritical("No connection is accepted any more, so the server stops");
        app.Lifetime.StopApplication();
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        services.Dispose();
        budget.Dispose();
    }
}
