using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Mizube.Server;

/// <summary>
/// Keeps one client address from holding more than its share of the connections, so that a flood of sockets from one machine
/// leaves room for everybody else. A connection over the share is closed as soon as it is accepted, before any TLS handshake.
/// </summary>
sealed class ConnectionsPerAddress(int limit, ILogger log)
{
    readonly Dictionary<IPAddress, int> open = [];

    /// <summary>
    /// Registers the share of one address: what the setting says (0 for none), or else what the descriptor limit and the heap
    /// leave to one client. A handful of addresses may still hold every slot; what leaves room for the others then is that a
    /// connection which waits for its next request gives its slot up to a new one (<see cref="ConnectionSlots"/>).
    /// </summary>
    /// <exception cref="FormatException">The setting is no whole number of 0 or more.</exception>
    public static void Register(IServiceCollection services, long? descriptors, long heapFits, string? setting)
    {
        var limit = DescriptorLimit.PerAddress(descriptors, heapFits);
        if (setting is not null && !int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out limit))
            throw new FormatException($"--connections-per-address takes a whole number, or 0 for no limit, not \"{setting}\"");
        if (limit > 0)
            services.AddSingleton(provider => new ConnectionsPerAddress(limit, provider.GetRequiredService<ILogger<ConnectionsPerAddress>>()));
    }

    /// <summary>The step that goes before everything else on a connection, if a share was registered.</summary>
    public static Func<ConnectionDelegate, ConnectionDelegate> Before(IServiceProvider services) =>
        services.GetService<ConnectionsPerAddress>() is { } share ? share.Around : next => next;

    ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        if (ClientAddress.Of(connection.RemoteEndPoint) is not { } address)
        {
            await next(connection);
            return;
        }
        if (!TryOpen(address))
        {
            log.LogWarning(RepeatedWarnings.PerAddressRefusal, "Connection from {Address} refused: it already holds {Limit} connections", address, limit);
            return; // Kestrel closes the socket once this returns.
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Close(address);
        }
    };

    bool TryOpen(IPAddress address)
    {
        lock (open)
        {
            var held = open.GetValueOrDefault(address);
            if (held >= limit)
                return false;
            open[address] = held + 1;
            return true;
        }
    }

    void Close(IPAddress address)
    {
        lock (open)
        {
            if (open[address] == 1)
                open.Remove(address);
            else
                open[address]--;
        }
    }
}
