namespace Mizube.Services.Tests;

/// <summary>A test that fills a small disk of its own, skipped with the reason where none can be mounted.</summary>
public sealed class FactWithSmallDiskAttribute : FactAttribute
{
    public FactWithSmallDiskAttribute() => Skip = SmallDisk.Missing;
}
