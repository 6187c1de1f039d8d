using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>
/// The sockets and connection slots that a descriptor limit leaves, a listener that a failed accept does not stop, and a server that
/// is told when Kestrel has stopped accepting all the same.
/// </summary>
public class SocketBudgetTests
{
    // As the server's page gives them: 768 slots and 800 sockets under 1,024, a share of 128 and of 2,187 under 20,000.
    [Theory]
    [InlineData(1024L, 768L, 800L, 128)]
    [InlineData(20_000L, 17_500L, 19_776L, 2_187)]
    [InlineData(300L, 44L, 76L, 128)]
    [InlineData(100L, 16L, 32L, 128)] // Below what can be kept, the slots at the least and room to refuse beside them.
    [InlineData(null, null, null, 128)] // No limit to read.
    public void ADescriptorLimitLeavesSlotsAndSocketsBelowIt(long? descriptors, long? slots, long? sockets, int share)
    {
        Assert.Equal(slots, DescriptorLimit.Connections(descriptors));
        Assert.Equal(sockets, DescriptorLimit.Sockets(descriptors));
        Assert.Equal(share, DescriptorLimit.PerAddress(descriptors));
    }

    // The heap takes the slots down where the descriptors would allow more connections than it holds at their most, and the
    // share of one address follows the slots.
    [Theory]
    [InlineData(1024L, 1024L, false, 768L)]
    [InlineData(1024L, 64L << 10, true, 768L)]
    [InlineData(1024L, 512L, false, null)] // 512 MB holds fewer than 768.
    [InlineData(1024L, 512L, true, null)] // TLS holds more a connection: fewer still.
    [InlineData(20_000L, 512L, false, null)]
    [InlineData(20_000L, 64L << 10, false, 17_500L)]
    [InlineData(null, 512L, false, null)] // No descriptor limit to read, as on Windows: the heap alone.
    [InlineData(1024L, 128L, false, 16L)] // Too small a heap for the budget and the runtime: the slots at the least.
    public void TheSlotsAreNoMoreThanTheHeapHolds(long? descriptors, long heapMib, bool tls, long? slots)
    {
        var heap = heapMib << 20;
        var fits = ServerMemory.Connections(heap, tls);
        var served = DescriptorLimit.Connections(descriptors, fits)!.Value;
        if (slots is { } expected)
            Assert.Equal(expected, served);
        else
        {
            // The heap decides: as many as fit, and not one more.
            Assert.True(served < (DescriptorLimit.Connections(descriptors) ?? long.MaxValue), $"{served} slots");
            Assert.True(ServerMemory.Fits(served, heap, tls) && !ServerMemory.Fits(served + 1, heap, tls), $"{served} slots");
        }
        Assert.Equal((int)Math.Max(served / 8, 128), DescriptorLimit.PerAddress(descriptors, fits));
    }

    [Fact]
    public async Task AFailedAcceptIsWrittenAndTheNextSocketIsStillAccepted()
    {
        // Kestrel stops accepting for good at the first exception from its listener, as it did when the memory ran out once.
        var inner = new FailingOnce();
        var log = new Lines();
        var listener = new SocketBudget.Listener(inner, new SemaphoreSlim(1), log, () => { }, SocketBudget.AcceptLoopPatience);
        try
        {
            // A budget of one socket: the failed accept must give its place back for the next to be had.
            var accepted = await listener.AcceptAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Same(inner.Connection, accepted);
            Assert.Equal(2, inner.Calls);
            Assert.Contains(log.Written, line => line.Contains("could not be accepted", StringComparison.Ordinal) && line.Contains("out of memory", StringComparison.Ordinal));
        }
        finally
        {
            await listener.UnbindAsync();
            await listener.DisposeAsync();
        }
    }

    [Fact]
    public async Task WhenKestrelStopsAskingForSocketsTheServerIsTold()
    {
        // Kestrel ends its accept loop for good when its own step after an accept fails, as when the memory runs out there.
        var deaf = new TaskCompletionSource();
        var inner = new PoisonedOnce();
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:5080");
        builder.Services.AddSingleton<IConnectionListenerFactory>(new Factory(() => new SocketBudget.Listener(inner, new SemaphoreSlim(10),
            NullLogger.Instance, () => deaf.TrySetResult(), TimeSpan.FromMilliseconds(400))));
        await using var app = builder.Build();
        app.Run(_ => Task.CompletedTask);
        await app.StartAsync();
        try
        {
            await deaf.Task.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(1, inner.Calls);
        }
        finally
        {
            await app.StopAsync();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AServerWhoseListenerIsAskedAgainOrUnboundIsNotTold(bool unbind)
    {
        // Asked again well within its patience, however busy the machine; unbound, past it many times over.
        var told = false;
        var patience = TimeSpan.FromSeconds(1);
        var listener = new SocketBudget.Listener(new Accepting(), new SemaphoreSlim(64), NullLogger.Instance, () => told = true, patience);
        try
        {
            await listener.AcceptAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(5));
            if (unbind)
                await listener.UnbindAsync();
            for (var i = 0; i < 30 && !unbind; i++)
            {
                await Task.Delay(100);
                await listener.AcceptAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(5));
            }
            await Task.Delay(unbind ? 4 * patience : TimeSpan.FromMilliseconds(100));
            Assert.False(told);
        }
        finally
        {
            await listener.UnbindAsync();
            await listener.DisposeAsync();
        }
    }

    sealed class Factory(Func<IConnectionListener> listener) : IConnectionListenerFactory
    {
        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) => ValueTask.FromResult(listener());
    }

    /// <summary>Gives Kestrel one connection that fails as soon as Kestrel touches it, and then waits for the next until unbound.</summary>
    sealed class PoisonedOnce : IConnectionListener
    {
        readonly TaskCompletionSource unbound = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int calls;

        public int Calls => Volatile.Read(ref calls);

        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 5080);

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            if (Interlocked.Increment(ref calls) == 1)
                return new Poisoned();
            await unbound.Task.WaitAsync(cancellationToken);
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            unbound.TrySetResult();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    sealed class Poisoned : ConnectionContext
    {
        public override string ConnectionId { get => throw new OutOfMemoryException(); set => throw new OutOfMemoryException(); }

        public override IFeatureCollection Features => throw new OutOfMemoryException();

        public override IDictionary<object, object?> Items { get => throw new OutOfMemoryException(); set => throw new OutOfMemoryException(); }

        public override IDuplexPipe Transport { get => throw new OutOfMemoryException(); set => throw new OutOfMemoryException(); }
    }

    sealed class Accepting : IConnectionListener
    {
        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 5080);

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
            ValueTask.FromResult<ConnectionContext?>(new DefaultConnectionContext());

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    sealed class FailingOnce : IConnectionListener
    {
        public ConnectionContext Connection { get; } = new DefaultConnectionContext();

        public int Calls { get; private set; }

        public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 5080);

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
            ++Calls == 1 ? throw new OutOfMemoryException("out of memory") : ValueTask.FromResult<ConnectionContext?>(Connection);

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    sealed class Lines : ILogger
    {
        public List<string> Written { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (Written)
                Written.Add(formatter(state, exception));
        }
    }
}
