using System.Runtime.InteropServices;

namespace Mizube.Server;

/// <summary>
/// How many files and sockets this process may hold open at once, and what of them the server gives to connections, so that it
/// stays below the limit whatever its clients do. Every figure that follows from the limit is worked out here, and the slots are
/// no more than the heap fits as well (<see cref="ServerMemory.Connections"/>).
/// </summary>
static class DescriptorLimit
{
    // Kept back from the connection slots: the runtime holds some 170 descriptors of its own, and the database, the log and the
    // sockets being closed need theirs. Without them the process aborts, and every player with it.
    const long MinReserved = 256;

    // Kept back from the sockets accepted at once: the runtime's 170 and a few for the database and the log. What lies between
    // the slots and the sockets is for connections that are being refused or that wait for a slot that is being given up.
    const long KeptFromSockets = 224;

    // Sockets beyond the slots, at the least, so that a small limit still leaves room for those.
    const long MinSocketsOverSlots = 16;

    // Slots that a limit leaves at the least.
    const long MinSlots = 16;

    // One address may hold at most this part of the slots, but never fewer than 128, twice what the benchmark opens from one.
    const long AddressPart = 8;
    const int MinPerAddress = 128;

    /// <summary>The limit in force now, or null where there is none to read (Windows).</summary>
    public static long? Current()
    {
        // The runtime has already raised the soft limit as far as the hard one allows; what it reads now is what counts.
        int? resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : null;
        if (resource is not { } nofile || getrlimit(nofile, out var limit) != 0)
            return null;
        return limit.Soft > long.MaxValue ? long.MaxValue : (long)limit.Soft;
    }

    /// <summary>
    /// The connection slots under a limit of <paramref name="descriptors"/>: the limit less an eighth, and at least 256 kept (768
    /// under 1,024), and no more than the <paramref name="heapFits"/> connections that the heap holds at their most, if fewer; at
    /// least 16 all the same. No more connections than this are served at once; null for neither limit.
    /// </summary>
    public static long? Connections(long? descriptors, long? heapFits = null)
    {
        var allowed = descriptors is { } limit ? limit - Math.Max(MinReserved, limit / 8) : heapFits;
        return allowed is { } slots ? Math.Max(Math.Min(slots, heapFits ?? slots), MinSlots) : null;
    }

    /// <summary>
    /// The sockets accepted at once, served or not: the limit less 224 (800 under 1,024), and 16 beyond the slots at the least.
    /// Every descriptor of a connection is counted here from its accept to its close. Null for no limit.
    /// </summary>
    public static long? Sockets(long? descriptors) =>
        descriptors is { } limit ? Math.Max(limit - KeptFromSockets, Connections(limit)!.Value + MinSocketsOverSlots) : null;

    /// <summary>
    /// The connections that one client may hold at once, unless the setting says otherwise: an eighth of the slots (as
    /// <see cref="Connections"/> gives them), 128 under 1,024.
    /// </summary>
    public static int PerAddress(long? descriptors, long? heapFits = null) =>
        (int)Math.Min(Math.Max((Connections(descriptors, heapFits) ?? 0) / AddressPart, MinPerAddress), int.MaxValue);

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out ResourceLimit limit);
}
