namespace Mizube.Engine;

/// <summary>The game's random draws.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="from"/> up to, but not including, <paramref name="to"/>; equal bounds give that number.</summary>
    public static int Range(int from, int to) =>
        from <= to ? Host.Current.Random.Next(from, to) : Host.Current.Random.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Host.Current.Random.NextSingle();

    public static bool OneIn(int chances) => Range(0, chances) == 0;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
