namespace Mizube.Lab;

/// <summary>The one way in which the lab reports a figure against its target.</summary>
static class Target
{
    /// <summary>Prints the figure as met or missed, and passes <paramref name="met"/> on.</summary>
    public static bool Check(bool met, FormattableString figure)
    {
        Console.WriteLine($"  {(met ? "ok  " : "MISS")} {FormattableString.Invariant(figure)}");
        return met;
    }
}
