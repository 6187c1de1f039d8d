using System.Diagnostics;
using System.Net;

namespace Mizube.Services.Tests;

/// <summary>IPv6 addresses added to the loopback device for as long as a test needs them; adding them takes root.</summary>
sealed class LoopbackAddresses : IDisposable
{
    static readonly Lazy<bool> CanAdd = new(() =>
    {
        using var probe = TryAdd([Network(0xff) + "1"]);
        return probe is not null;
    });

    readonly List<string> added;

    LoopbackAddresses(List<string> added) => this.added = added;

    /// <summary>Why a test that needs them cannot run here, or null when it can.</summary>
    public static string? Missing => OperatingSystem.IsLinux() && CanAdd.Value ? null
        : "IPv6 addresses cannot be added to lo here (that takes root and the ip command), so only the key of a /64 is tested";

    /// <summary>A /64 of the private range that this test process alone uses, written to be followed by the rest of an address.</summary>
    public static string Network(int subnet) => $"fd6d:7a62:{Environment.ProcessId & 0xffff:x}:{subnet:x}::";

    public IPAddress this[int index] => IPAddress.Parse(added[index]);

    /// <summary>Adds these addresses, each in a /64 of its own.</summary>
    public static LoopbackAddresses Add(params string[] addresses) =>
        TryAdd(addresses) ?? throw new InvalidOperationException($"cannot add {string.Join(", ", addresses)} to lo");

    static LoopbackAddresses? TryAdd(string[] addresses)
    {
        List<string> added = [];
        foreach (var address in addresses)
        {
            if (!Run("add", address))
            {
                new LoopbackAddresses(added).Dispose();
                return null;
            }
            added.Add(address);
        }
        return new(added);
    }

    public void Dispose() => added.ForEach(address => Run("del", address));

    static bool Run(string verb, string address)
    {
        try
        {
            using var ip = Process.Start(new ProcessStartInfo("ip", ["-6", "addr", verb, $"{address}/64", "dev", "lo", .. verb == "add" ? ["nodad"] : Array.Empty<string>()])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            if (!ip.WaitForExit(5000))
            {
                ip.Kill();
                return false;
            }
            return ip.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // No ip command.
        }
    }
}
