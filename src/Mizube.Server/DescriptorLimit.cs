using System.Runtime.InteropServices;

namespace Mizube.Server;

/// <summary>How many files and sockets this process may hold open at once, so that the server can stay below it.</summary>
static class DescriptorLimit
{
    /// <summary>The limit in force now, or null where there is none to read (Windows).</summary>
    public static long? Current()
    {
        // The runtime has already raised the soft limit as far as the hard one allows; what it reads now is what counts.
        int? resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : null;
        if (resource is not { } nofile || getrlimit(nofile, out var limit) != 0)
            return null;
        return limit.Soft > long.MaxValue ? long.MaxValue : (long)limit.Soft;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out ResourceLimit limit);
}
