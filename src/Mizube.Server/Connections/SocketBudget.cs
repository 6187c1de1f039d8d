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
sealed class SocketBudget(SocketTransportFactory sockets, int budget, ILogger<SocketBudget> log, Action deaf) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    // After a failed accept, as when the memory ran out, the next is tried after this pause, in which the memory may come back.
    internal static readonly TimeSpan RetryAfter = TimeSpan.FromMilliseconds(500);

    // Kestrel asks for the next socket as soon as it has queued the last; one that has not asked for this long never will.
    internal static readonly TimeSpan AcceptLoopPatience = TimeSpan.FromSeconds(30);

    readonly SemaphoreSlim free = new(budget);

    /// <summary>
    /// Puts itself in front of Kestrel's sockets, after Kestrel's own: within the descriptor limit, when there is one to keep under.
    /// <paramref name="deaf"/> is called, once, when Kestrel has stopped accepting for good while the server still runs.
    /// </summary>
    public static void Register(IServiceCollection services, long? descriptors, Action deaf)
    {
        var budget = DescriptorLimit.Sockets(descriptors) ?? int.MaxValue;
        services.AddSingleton<IConnectionListenerFactory>(provider => new SocketBudget(
            new SocketTransportFactory(provider.GetRequiredService<IOptions<SocketTransportOptions>>(), provider.GetRequiredService<ILoggerFactory>()),
            (int)Math.Min(budget, int.MaxValue), provider.GetRequiredService<ILogger<SocketBudget>>(), deaf));
    }

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), free, log, deaf, AcceptLoopPatience);

    public bool CanBind(EndPoint endpoint) => sockets.CanBind(endpoint);

    /// <summary>
    /// Hands Kestrel one accepted socket at a time, within the budget. It never fails: Kestrel stops accepting for good at the
    /// first exception from a listener, so that a failed accept would leave a live server deaf. It writes the failure, waits a
    /// moment and accepts again. Kestrel stops as well when its own step after an accept fails, as when the memory runs out there;
    /// then it asks for no more sockets, which <paramref name="deaf"/> is told once <paramref name="patience"/> has passed.
    /// </summary>
    internal sealed class Listener : IConnectionListener
    {
        readonly IConnectionListener inner;
        readonly SemaphoreSlim free;
        readonly ILogger log;
        readonly CancellationTokenSource unbound = new();
        readonly Timer watch;
        readonly Action deaf;
        readonly long patience;

        // When the last socket was handed to Kestrel, as Environment.TickCount64, while it has not asked for the next; else 0.
        long handedOut;
        int told;

        public Listener(IConnectionListener inner, SemaphoreSlim free, ILogger log, Action deaf, TimeSpan patience)
        {
            (this.inner, this.free, this.log, this.deaf, this.patience) = (inner, free, log, deaf, (long)patience.TotalMilliseconds);
            var period = patience / 4;
            watch = new Timer(_ => Watch(), null, period, period);
        }

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            Volatile.Write(ref handedOut, 0);
            var connection = await AcceptOrStopAsync(cancellationToken);
            if (connection is not null)
                Volatile.Write(ref handedOut, Math.Max(Environment.TickCount64, 1));
            return connection;
        }

        async ValueTask<ConnectionContext?> AcceptOrStopAsync(CancellationToken cancellationToken)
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

        /// <summary>Tells, once, that Kestrel has not asked for a socket for longer than it ever takes while it accepts.</summary>
        void Watch()
        {
            var since = Volatile.Read(ref handedOut);
            if (since == 0 || Environment.TickCount64 - since < patience || unbound.IsCancellationRequested || Interlocked.Exchange(ref told, 1) == 1)
                return;
            watch.Change(Timeout.Infinite, Timeout.Infinite);
            deaf();
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            await unbound.CancelAsync();
            await inner.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            await watch.DisposeAsync();
            await inner.DisposeAsync();
            unbound.Dispose();
        }
    }
}
