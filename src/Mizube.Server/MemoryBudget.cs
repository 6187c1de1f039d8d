using System.Threading.RateLimiting;

namespace Mizube.Server;

/// <summary>
/// The memory that the bodies and answers of all requests in flight may hold, one bound for the whole server. A request that needs
/// more than its connection's own allowance takes its share before it reads its body or runs its script, and gives it back once
/// its answer is written. Shares are handed out in the order asked for, so that a large request is not passed over for ever.
/// </summary>
sealed class MemoryBudget : IDisposable
{
    /// <summary>
    /// The bound. A heap of 512 MB holds it beside the runtime and a thousand connections' allowances and read-ahead: so capped,
    /// the server lived through 600 hostile requests at once, 100 of each kind, and 1,500 that wait for a share, at 250 to 500 MB
    /// resident with the database's caches.
    /// </summary>
    public const long Bytes = 192L * 1024 * 1024;

    // A request that finds the budget spent waits this long for a share, and is then answered 503: a game gives up after 10 seconds.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    const int Unit = 64 * 1024;

    readonly ConcurrencyLimiter limiter = new(new ConcurrencyLimiterOptions
    {
        PermitLimit = Units(Bytes),
        QueueLimit = int.MaxValue,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    /// <summary>A share of <paramref name="need"/> bytes, or null when none could be had in time.</summary>
    public async Task<RateLimitLease?> TakeAsync(long need, CancellationToken aborted)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        wait.CancelAfter(Patience);
        try
        {
            var lease = await limiter.AcquireAsync(Math.Min(Units(need), Units(Bytes)), wait.Token);
            if (lease.IsAcquired)
                return lease;
            lease.Dispose();
            return null;
        }
        catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
        {
            return null;
        }
    }

    /// <summary>What no share holds, for a test that must know that the budget is spent.</summary>
    public long Free => (limiter.GetStatistics()?.CurrentAvailablePermits ?? 0) * (long)Unit;

    public void Dispose() => limiter.Dispose();

    static int Units(long bytes) => (int)Math.Min(int.MaxValue, (bytes + Unit - 1) / Unit);
}
