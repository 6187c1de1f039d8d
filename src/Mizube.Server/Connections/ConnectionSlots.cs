using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Mizube.Server;

/// <summary>
/// Serves no more connections at once than there are slots, and lets no connection that is waiting for its next request keep a
/// slot that a new one needs. Idle between requests, or with its request line and headers still on their way, a connection holds
/// its slot only until every slot is taken: then a new connection takes a slot of the client that holds most slots, of those that
/// hold more than its own client and have a connection waiting; the one that has waited longest is closed first. When none such
/// has one waiting, a connection in the middle of a request (its body being read, its script running or its answer being
/// written) gives way in the same manner, but only when its client holds <see cref="RequestsGiveWayTo"/> slots and two more
/// than the new one's. Otherwise the new connection is closed as soon as it is accepted.
/// </summary>
/// <remarks>
/// The client that holds most goes first, and not simply the longest wait: clients that hold every slot and open new connections as
/// fast as theirs are closed would otherwise pass every slot round in a fraction of a second, and close a game's connection before
/// its request has come over a network or through a TLS handshake. Among one client's, the longest wait goes first. Requests in
/// hand give way as well, so that a handful of addresses that keep every slot in the middle of slow requests, each cut by its pace
/// and sent again, still leave a game its connection; clients that hold about as many as each other keep theirs.
/// </remarks>
sealed class ConnectionSlots(long slots, ILogger<ConnectionSlots> log)
{
    /// <summary>
    /// How many slots a client must hold for one of its requests in hand to give way, and it must hold two more than the new
    /// connection's client as well, so that clients that hold as many as each other do not take turns. A game has a request or
    /// two on its way at once, so a client that holds eight is no game, and no game's request is cut for a newcomer however full
    /// the server is.
    /// </summary>
    public const int RequestsGiveWayTo = 8;

    readonly Lock gate = new();

    // Those that wait for a request, by client, the longest waiting first; those in the middle of one, the longest in it first.
    readonly Dictionary<IPAddress, LinkedList<Slot>> waiting = [], busy = [];

    // The slots that each client holds, whatever their connections do.
    readonly Dictionary<IPAddress, int> held = [];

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
            log.LogWarning(RepeatedWarnings.SlotRefusal, "Connection from {Address} refused: all {Slots} connection slots are in the middle of a request, none of a client that holds more than it would",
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

    /// <summary>
    /// A slot, free or given up: by the longest waiting connection of the client with most waiting, or else by the longest request
    /// of a client that holds at least <see cref="RequestsGiveWayTo"/> and two more than this one's; null when there is none.
    /// </summary>
    async Task<Slot?> TakeAsync(ConnectionContext connection)
    {
        var client = ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None;
        Slot longest, mine;
        lock (gate)
        {
            if (taken < slots)
            {
                taken++;
                return Waiting(Hold(new Slot(connection, client)));
            }
            if (Yielding(client) is not { } most)
                return null;
            longest = most.First!.Value;
            Unlist(longest);
            longest.GivenUp = true;
            Release(longest.Client);
            mine = Hold(new Slot(connection, client)); // Counted at once, so that the next to come sees what this client holds.
        }

        // The slot passes straight to the new connection; the old one is closed before the new one goes on, so that no more
        // connections are ever served than there are slots. Meanwhile the socket budget counts both sockets, as it counts every
        // socket from its accept to its close, so that the descriptors stay within the limit however many slots change hands.
        longest.Connection.Abort(new ConnectionAbortedException("its slot went to a new connection"));
        await longest.Left.Task.ConfigureAwait(false);
        lock (gate)
            return Waiting(mine);
    }

    bool Enter(Slot slot)
    {
        lock (gate)
        {
            if (slot.GivenUp)
                return false;
            if (slot.Requests++ == 0)
                List(busy, slot);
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
            Unlist(slot);
            slot.Gone = true;
            if (!slot.GivenUp)
            {
                taken--;
                Release(slot.Client);
            }
        }
        slot.Left.SetResult();
    }

    Slot Hold(Slot slot)
    {
        held[slot.Client] = held.GetValueOrDefault(slot.Client) + 1;
        return slot;
    }

    void Release(IPAddress client)
    {
        if (--held[client] == 0)
            held.Remove(client);
    }

    Slot Waiting(Slot slot) => List(waiting, slot);

    Slot List(Dictionary<IPAddress, LinkedList<Slot>> lists, Slot slot)
    {
        Unlist(slot);
        if (!lists.TryGetValue(slot.Client, out var own))
            lists[slot.Client] = own = [];
        own.AddLast(slot.Node);
        return slot;
    }

    void Unlist(Slot slot)
    {
        if (slot.Node.List is not { } own)
            return;
        own.Remove(slot.Node);
        if (own.Count == 0)
            (waiting.TryGetValue(slot.Client, out var waits) && waits == own ? waiting : busy).Remove(slot.Client);
    }

    /// <summary>
    /// The connections of which one gives its slot up to a new one of <paramref name="client"/>: those waiting of the client that
    /// holds most of those with more than it; else those in a request of the client that holds most, if it holds at least
    /// <see cref="RequestsGiveWayTo"/> and two more than it.
    /// Null when there are none.
    /// </summary>
    LinkedList<Slot>? Yielding(IPAddress client)
    {
        var own = held.GetValueOrDefault(client);
        return MostHeld(waiting, own + 1) ?? MostHeld(busy, Math.Max(own + 2, RequestsGiveWayTo));
    }

    /// <summary>The connections in <paramref name="lists"/> of the client that holds most slots, at least so many; else null.</summary>
    LinkedList<Slot>? MostHeld(Dictionary<IPAddress, LinkedList<Slot>> lists, int atLeast)
    {
        LinkedList<Slot>? most = null;
        var mostHeld = atLeast - 1;
        foreach (var (client, own) in lists)
        {
            if (held[client] > mostHeld)
                (most, mostHeld) = (own, held[client]);
        }
        return most;
    }

    /// <summary>One connection's slot, and where it stands in the queue of those that wait or of those in a request.</summary>
    sealed class Slot
    {
        public Slot(ConnectionContext connection, IPAddress client) => (Connection, Client, Node) = (connection, client, new(this));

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
