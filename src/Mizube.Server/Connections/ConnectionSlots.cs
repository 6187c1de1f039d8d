using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Mizube.Server;

/// <summary>
/// Serves no more connections at once than there are slots, and lets no connection that is waiting for its next request keep a
/// slot that a new one needs. Idle between requests, or with its request line and headers still on their way, a connection holds
/// its slot only until every slot is taken: then a new connection takes a slot of the client that has most connections waiting,
/// the one of them that has waited longest, which is closed first. A connection whose request is in hand, whose body is being
/// read or whose answer is being written keeps its slot; when every slot is held so, a new connection is closed as soon as it is
/// accepted.
/// </summary>
/// <remarks>
/// The client that holds most goes first, and not simply the longest wait: clients that hold every slot and open new connections as
/// fast as theirs are closed would otherwise pass every slot round in a fraction of a second, and close a game's connection before
/// its request has come over a network or through a TLS handshake. Among one client's, the longest wait goes first.
/// </remarks>
sealed class ConnectionSlots(long slots, ILogger<ConnectionSlots> log)
{
    readonly Lock gate = new();

    // Those that wait for a request, by client, the longest waiting first.
    readonly Dictionary<IPAddress, LinkedList<Slot>> waiting = [];

    long taken;

    /// <summary>Registers the slots, when there is a limit to them.</summary>
    public static void Register(IServiceCollection services, long? slots)
    {
        if (slots is { } count)
            services.AddSingleton(provider => new ConnectionSlots(count, provider.GetRequiredService<ILogger<ConnectionSlots>>()));
    }

    /// <summary>The step on a connection that takes its slot; after the share of its address, before any TLS handshake.</summary>
    public static Func<ConnectionDelegate, ConnectionDelegate> OnConnection(IServiceProvider services) =>
        services.GetService<ConnectionSlots>() is { } slots ? slots.Around : next => next;

    /// <summary>The first step of every request, which keeps its connection's slot until its answer has been written whole.</summary>
    public static Func<RequestDelegate, RequestDelegate> OnRequest(IServiceProvider services) =>
        services.GetService<ConnectionSlots>() is { } slots ? slots.Around : next => next;

    ConnectionDelegate Around(ConnectionDelegate next) => async connection =>
    {
        if (await TakeAsync(connection) is not { } slot)
        {
            log.LogWarning(RepeatedWarnings.SlotRefusal, "Connection from {Address} refused: all {Slots} connection slots are in the middle of a request",
                ClientAddress.Of(connection.RemoteEndPoint), slots);
            return; // Kestrel closes the socket once this returns.
        }
        connection.Features.Set(slot);
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(slot);
        }
    };

    RequestDelegate Around(RequestDelegate next) => async context =>
    {
        if (context.Features.Get<Slot>() is not { } slot)
        {
            await next(context);
            return;
        }
        if (!Enter(slot))
        {
            context.Abort(); // Its slot went to a newer connection while its headers came.
            return;
        }
        context.Response.OnCompleted(static state =>
        {
            var (slots, slot) = ((ConnectionSlots, Slot))state;
            slots.Wait(slot);
            return Task.CompletedTask;
        }, (this, slot));
        await next(context);
    };

    /// <summary>A slot, free or given up by the longest waiting connection of the client with most waiting; null when every connection is in a request.</summary>
    async Task<Slot?> TakeAsync(ConnectionContext connection)
    {
        Slot longest;
        lock (gate)
        {
            if (taken < slots)
            {
                taken++;
                return Waiting(new Slot(connection));
            }
            if (MostWaiting() is not { } most)
                return null;
            longest = most.First!.Value;
            StopWaiting(longest);
            longest.GivenUp = true;
        }

        // The slot passes straight to the new connection; the old one is closed before the new one goes on, so that no more
        // connections are ever served than there are slots. Meanwhile the socket budget counts both sockets, as it counts every
        // socket from its accept to its close, so that the descriptors stay within the limit however many slots change hands.
        longest.Connection.Abort(new ConnectionAbortedException("its slot went to a new connection"));
        await longest.Left.Task.ConfigureAwait(false);
        lock (gate)
            return Waiting(new Slot(connection));
    }

    bool Enter(Slot slot)
    {
        lock (gate)
        {
            if (slot.GivenUp)
                return false;
            if (slot.Requests++ == 0)
                StopWaiting(slot);
            return true;
        }
    }

    void Wait(Slot slot)
    {
        lock (gate)
        {
            if (--slot.Requests == 0 && !slot.GivenUp && !slot.Gone)
                Waiting(slot);
        }
    }

    void Leave(Slot slot)
    {
        lock (gate)
        {
            StopWaiting(slot);
            slot.Gone = true;
            if (!slot.GivenUp)
                taken--;
        }
        slot.Left.SetResult();
    }

    Slot Waiting(Slot slot)
    {
        if (!waiting.TryGetValue(slot.Client, out var own))
            waiting[slot.Client] = own = [];
        own.AddLast(slot.Node);
        return slot;
    }

    void StopWaiting(Slot slot)
    {
        if (slot.Node.List is not { } own)
            return;
        own.Remove(slot.Node);
        if (own.Count == 0)
            waiting.Remove(slot.Client);
    }

    /// <summary>The waiting connections of the client that has most of them, or null when none waits.</summary>
    LinkedList<Slot>? MostWaiting()
    {
        LinkedList<Slot>? most = null;
        foreach (var own in waiting.Values)
        {
            if (most is null || own.Count > most.Count)
                most = own;
        }
        return most;
    }

    /// <summary>One connection's slot, and where it stands in the queue of those that wait.</summary>
    sealed class Slot
    {
        public Slot(ConnectionContext connection) =>
            (Connection, Client, Node) = (connection, ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None, new(this));

        public ConnectionContext Connection { get; }

        /// <summary>Who it counts as, as the share of one address counts it; all ends without an address as one.</summary>
        public IPAddress Client { get; }

        public LinkedListNode<Slot> Node { get; }

        public TaskCompletionSource Left { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Its requests whose answers are not yet written whole: HTTP/1.1 has one at a time, but none is left out.</summary>
        public int Requests { get; set; }

        /// <summary>Given up to a newer connection: its own is being closed.</summary>
        public bool GivenUp { get; set; }

        /// <summary>Its connection has ended.</summary>
        public bool Gone { get; set; }
    }
}
