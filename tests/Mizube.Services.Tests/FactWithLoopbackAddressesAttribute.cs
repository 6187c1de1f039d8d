namespace Mizube.Services.Tests;

/// <summary>A test that needs IPv6 addresses of its own on lo, skipped with the reason where they cannot be added.</summary>
public sealed class FactWithLoopbackAddressesAttribute : FactAttribute
{
    public FactWithLoopbackAddressesAttribute() => Skip = LoopbackAddresses.Missing;
}
