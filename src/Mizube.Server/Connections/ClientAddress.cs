using System.Net;
using System.Net.Sockets;

namespace Mizube.Server;

/// <summary>Who a remote end counts as, wherever the server shares something out by client.</summary>
static class ClientAddress
{
    // An IPv6 network hands each of its machines a /64 of its own at the least, and one machine may take any address in it.
    const int ClientPrefixBytes = 8;

    /// <summary>
    /// The address that counts for a remote end: an IPv4 client by its address, also when it reached an IPv6 socket, and an IPv6
    /// client by its /64, as the address whose last 64 bits are zero.
    /// </summary>
    public static IPAddress? Of(EndPoint? remote) => remote is IPEndPoint { Address: var address } ? Of(address) : null;

    static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[ClientPrefixBytes..].Clear();
        return new IPAddress(bytes, address.ScopeId); // A link-local /64 is one on each link.
    }
}
