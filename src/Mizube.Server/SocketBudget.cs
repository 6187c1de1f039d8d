using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Options;

namespace Mizube.Server;

/// <summary>
/// Accepts no more sockets than the process can hold. Kestrel refuses a connection over its slots only once it has accepted it,
/// and under a flood of new connections the refused ones wait by the hundred for their close, each holding a descriptor; when
/// those ran out, the runtime aborted the process. Past the budget, new connections wait in the system's queue instead.
/// </summary>
sealed class SocketBudget(SocketTransportFactory sockets, int budget) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    readonly SemaphoreSlim free = new(budget);

    /// <summary>Puts itself in front of Kestrel's sockets, when there is a descriptor limit to keep under. After Kestrel's own.</summary>
    public static void Register(IServiceCollection services, long? descriptors)
    {
        if (DescriptorLimit.Sockets(descriptors) is not { } budget)
            return;
        services.AddSingleton<IConnectionListenerFactory>(provider => new SocketBudget(
            new SocketTransportFactory(provider.GetRequiredService<IOptions<SocketTransportOptions>>(), provider.GetRequiredService<ILoggerFactory>()),
            (int)Math.Min(budget, int.MaxValue)));
    }

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), free);

    public bool CanBind(EndPoint endpoint) => sockets.CanBind(endpoint);

    sealed class Listener(IConnectionListener inner, SemaphoreSlim free) : IConnectionListener
    {
        readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, unbound.Token);
            try
            {
                await free.WaitAsync(either.Token);
            }
            catch (OperationCanceledException) when (unbound.IsCancellationRequested)
            {
                return null; // Stopping, with every socket in use.
            }
            ConnectionContext? connection;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
            }
            catch
            {
                free.Release();
                throw;
            }
            if (connection is null)
                free.Release();
            else
                connection.ConnectionClosed.Register(() => free.Release()); // Once the socket has been closed.
            return connection;
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            await unbound.CancelAsync();
            await inner.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            await inner.DisposeAsync();
            unbound.Dispose();
        }
    }
}
