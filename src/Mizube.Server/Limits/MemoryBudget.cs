using System.Net;
using System.Threading.RateLimiting;

namespace Mizube.Server;

/// <summary>
/// The memory that the bodies and answers of all requests in flight may hold, one bound for the whole server. A request that needs
/// more than its connection's own allowance takes its share before it reads its body or runs its script, and gives it back once
/// its answer is written. Shares are handed out in the order asked for, so that a large request is not passed over for ever, and
/// one client address holds at most half of the bound, so that one machine leaves the others room for their save moves.
/// </summary>
sealed class MemoryBudget(bool perAddress = true) : IDisposable
{
    /// <summary>
    /// The most that the requests of one client address hold together: the largest single request, a form of 16 MB. Another client
    /// then has as much again, room for two saves' uploads and a download beside them.
    /// </summary>
    public static readonly long PerAddressBytes = RequestCost.Largest;

    /// <summary>The bound: two of the largest requests at once. <see cref="ServerMemory"/> adds it up with everything else.</summary>
    public static readonly long Bytes = 2 * PerAddressBytes;

    // A request that finds the budget spent waits this long for a share, and is then answered 503: a game gives up after 10 seconds.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    const int Unit = 64 * 1024;

    readonly ConcurrencyLimiter limiter = Limiter(Bytes);
    readonly Dictionary<IPAddress, (ConcurrencyLimiter Limiter, int Users)> addresses = [];

    /// <summary>
    /// A share of <paramref name="need"/> bytes, or null when none could be had in time, within what the client at
    /// <paramref name="client"/> may hold.
    /// </summary>
    public async Task<RateLimitLease?> TakeAsync(long need, IPAddress? client, CancellationToken aborted)
    {
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        wait.CancelAfter(Patience);
        var units = Math.Min(Units(need), Units(PerAddressBytes));
        var own = perAddress && client is not null ? Enter(client) : null;
        RateLimitLease? ownShare = null;
        Share? given = null;
        try
        {
            ownShare = own is null ? null : await AcquireAsync(own, units, wait.Token);
            if ((own is null || ownShare is not null) && await AcquireAsync(limiter, units, wait.Token) is { } share)
                given = new Share(share, ownShare, own is null ? null : () => Leave(client!));
        }
        catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
        {
        }
        finally
        {
            // What was not handed over in a share goes back at once.
            if (given is null)
            {
                ownShare?.Dispose();
                if (own is not null)
                    Leave(client!);
            }
        }
        return given;
    }

    /// <summary>What no share holds, for a test that must know that the budget is spent.</summary>
    public long Free => Available(limiter);

    /// <summary>The requests that wait for a share of the bound, for a test that must know that one does.</summary>
    public long Waiting => limiter.GetStatistics()?.CurrentQueuedCount ?? 0;

    public void Dispose() => limiter.Dispose();

    static ConcurrencyLimiter Limiter(long bytes) => new(new ConcurrencyLimiterOptions
    {
        PermitLimit = Units(bytes),
        QueueLimit = int.MaxValue,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    static async Task<RateLimitLease?> AcquireAsync(ConcurrencyLimiter from, int units, CancellationToken wait)
    {
        var lease = await from.AcquireAsync(units, wait);
        if (lease.IsAcquired)
            return lease;
        lease.Dispose();
        return null;
    }

    ConcurrencyLimiter Enter(IPAddress client)
    {
        lock (addresses)
        {
            var (own, users) = addresses.TryGetValue(client, out var known) ? known : (Limiter(PerAddressBytes), 0);
            addresses[client] = (own, users + 1);
            return own;
        }
    }

    /// <summary>Forgets an address once none of its requests holds or waits for a share.</summary>
    void Leave(IPAddress client)
    {
        lock (addresses)
        {
            var (own, users) = addresses[client];
            if (users > 1)
            {
                addresses[client] = (own, users - 1);
                return;
            }
            addresses.Remove(client);
            own.Dispose();
        }
    }

    static long Available(ConcurrencyLimiter of) => (of.GetStatistics()?.CurrentAvailablePermits ?? 0) * (long)Unit;

    static int Units(long bytes) => (int)Math.Min(int.MaxValue, (bytes + Unit - 1) / Unit);

    /// <summary>A share of the whole bound and of its address's, given back together.</summary>
    sealed class Share(RateLimitLease whole, RateLimitLease? own, Action? left) : RateLimitLease
    {
        public override bool IsAcquired => true;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (!disposing)
                return;
            whole.Dispose();
            own?.Dispose();
            left?.Invoke();
        }
    }
}
