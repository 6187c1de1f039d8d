using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>The sockets and connection slots that a descriptor limit leaves, and a listener that a failed accept does not stop.</summary>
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

    [Fact]
    public async Task AFailedAcceptIsWrittenAndTheNextSocketIsStillAccepted()
    {
        // Kestrel stops accepting for good at the first exception from its listener, as it did when the memory ran out once.
        var inner = new FailingOnce();
        var log = new Lines();
        var listener = new SocketBudget.Listener(inner, new SemaphoreSlim(1), log);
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
