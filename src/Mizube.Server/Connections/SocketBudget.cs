using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Options;

namespace Mizube.Server;

/// <summary>
/// Accepts no more sockets than the process can hold. A connection is refused, or waits for a slot to be given up, only once it
/// has been accepted, and under a flood of new connections those wait by the hundred for their close, each holding a descriptor;
/// when those ran out, the runtime aborted the process. Past the budget, new connections wait in the system's queue instead.
/// </summary>
sealed class SocketBudget(SocketTransportFactory sockets, int budget, ILogger<SocketBudget> log) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    // After a failed accept, as when the memory ran out, the next is tried after this pause, in which the memory may come back.
    internal static readonly TimeSpan RetryAfter = TimeSpan.FromMilliseconds(500);

    readonly SemaphoreSlim free = new(budget);

    /// <summary>Puts itself in front of Kestrel's sockets, when there is a descriptor limit to keep under. After Kestrel's own.</summary>
    public static void Register(IServiceCollection services, long? descriptors)
    {
        if (DescriptorLimit.Sockets(descriptors) is not { } budget)
            return;
        services.AddSingleton<IConnectionListenerFactory>(provider => new SocketBudget(
            new SocketTransportFactory(provider.GetRequiredService<IOptions<SocketTransportOptions>>(), provider.GetRequiredService<ILoggerFactory>()),
            (int)Math.Min(budget, int.MaxValue), provider.GetRequiredService<ILogger<SocketBudget>>()));
    }

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), free, log);

    public bool CanBind(EndPoint endpoint) => sockets.CanBind(endpoint);

    /// <summary>
    /// Hands Kestrel one accepted socket at a time, within the budget. It never fails: Kestrel stops accepting for good at the
    /// first exception from a listener, so that a failed accept would leave a live server deaf. It writes the failure, waits a
    /// moment and accepts again.
    /// </summary>
    internal sealed class Listener(IConnectionListener inner, SemaphoreSlim free, ILogger log) : IConnectionListener
    {
        readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                try
                {
                    return await AcceptWithinBudgetAsync(cancellationToken);
                }
                catch (Exception failure) when (!cancellationToken.IsCancellationRequested && !unbound.IsCancellationRequested)
                {
                    Report(failure);
                }
                try
                {
                    await Task.Delay(RetryAfter, unbound.Token);
                }
                catch (OperationCanceledException)
                {
                    return null; // Stopping.
                }
            }
        }

        async ValueTask<ConnectionContext?> AcceptWithinBudgetAsync(CancellationToken cancellationToken)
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
            ConnectionContext? connection = null;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
                if (connection is null)
                {
                    free.Release();
                    return null;
                }
                connection.ConnectionClosed.Register(() => free.Release()); // Once the socket has been closed.
                return connection;
            }
            catch
            {
                free.Release();
                if (connection is not null)
                    await connection.DisposeAsync(); // Accepted, but with nothing to see its close.
                throw;
            }
        }

        void Report(Exception failure)
        {
            try
            {
                log.LogError(RepeatedWarnings.AcceptFailure, "A connection could not be accepted, and the next is tried in {Pause} ms: {Failure}",
                    RetryAfter.TotalMilliseconds, failure.Message);
            }
            catch (Exception)
            {
                // With no memory even for the line, accepting again matters more than writing it.
            }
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
