namespace Mizube.Lab;

/// <summary>The last things that were done to the game, for the report of a fault.</summary>
sealed class Trail
{
    const int Length = 120;

    readonly Queue<string> lines = [];

    public void Note(string what)
    {
        lines.Enqueue(FormattableString.Invariant($"  {Clock.Time,8:0.00}  {what}  [{Screens.Describe()}]"));
        if (lines.Count > Length)
            lines.Dequeue();
    }

    public void Print() => Console.WriteLine(string.Join('\n', lines));
}
