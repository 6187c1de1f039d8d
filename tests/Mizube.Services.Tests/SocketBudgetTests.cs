using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>The sockets and connection slots that a descriptor limit leaves.</summary>
public class SocketBudgetTests
{
    // As the server's page gives them: 768 slots and 800 sockets under 1,024, a share of 128 and of 2,187 under 20,000.
    [Theory]
    [InlineData(1024L, 768L, 800L, 128)]
    [InlineData(20_000L, 17_500L, 19_776L, 2_187)]
    [InlineData(300L, 44L, 76L, 128)]
    [InlineData(100L, 16L, 32L, 128)] // Below what can be kept, the slots at the least and room to refuse beside them.
    [InlineData(null, null, null, 128)] // No limit to read.
    public void ADescriptorLimitLeavesSlotsAndSocketsBelowIt(long? descriptors, long? slots, long? sockets, int share)
    {
        Assert.Equal(slots, DescriptorLimit.Connections(descriptors));
        Assert.Equal(sockets, DescriptorLimit.Sockets(descriptors));
        Assert.Equal(share, DescriptorLimit.PerAddress(descriptors));
    }
}
