using System.Net;

namespace Mizube.Server;

/// <summary>Who a remote end counts as, wherever the server shares something out by client.</summary>
static class ClientAddress
{
    /// <summary>The address that counts for a remote end: an IPv4 client reached over an IPv6 socket is still that IPv4 client.</summary>
    public static IPAddress? Of(EndPoint? remote) =>
        remote is IPEndPoint { Address: var address } ? address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address : null;
}
