namespace Mizube.Lab;

/// <summary>Draws for the grains of a sound.</summary>
static class RandomExtensions
{
    public static double Between(this Random random, double low, double high) => low + random.NextDouble() * (high - low);
}
