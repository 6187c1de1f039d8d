using System.Net;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>Who a remote end counts as when the server shares its connections and its memory out by client.</summary>
public class ClientAddressTests
{
    [Theory]
    [InlineData("127.0.0.3", "127.0.0.3")]
    [InlineData("::ffff:127.0.0.3", "127.0.0.3")] // An IPv4 client that reached an IPv6 socket.
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("fd00::1", "fd00::")]
    [InlineData("fd00::c", "fd00::")]
    [InlineData("fd00::1:0:0:1", "fd00::")]
    [InlineData("fd00:0:0:1::1", "fd00:0:0:1::")] // The next /64: another client.
    [InlineData("2001:db8:aa:bb:1234:5678:9abc:def0", "2001:db8:aa:bb::")]
    [InlineData("::1", "::")]
    [InlineData("fe80::1%2", "fe80::%2")]
    [InlineData("fe80::1%3", "fe80::%3")] // The same network's address on another link.
    public void AnIPv4ClientCountsAsItsAddressAndAnIPv6ClientAsItsNetwork(string remote, string counted)
    {
        var key = ClientAddress.Of(new IPEndPoint(IPAddress.Parse(remote), 5080));
        Assert.Equal(IPAddress.Parse(counted), key);
        Assert.Equal(IPAddress.Parse(counted).AddressFamily, key!.AddressFamily);
    }
}
