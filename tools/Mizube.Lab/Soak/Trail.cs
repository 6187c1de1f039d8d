namespace Mizube.Lab;

/// <summary>What was done to the game since it was last found sound and at rest, for the report of a fault.</summary>
sealed class Trail
{
    const int LastSteps = 10, LastTurns = 60;

    readonly List<(float Time, string What, string State)> steps = [];

    int room = int.MaxValue;

    public void Note(string what)
    {
        if (room-- > 0)
            steps.Add((Clock.Time, what, Screens.Describe()));
    }

    /// <summary>Takes only a few more steps, so that a long search for the way back does not bury what led there.</summary>
    public void TailOff() => room = 2 * LastSteps;

    public void Clear()
    {
        steps.Clear();
        room = int.MaxValue;
    }

    /// <summary>Prints the last steps, and before them the turns: those after which the game was in another state.</summary>
    public void Print()
    {
        var turns = steps.SkipLast(LastSteps).Where((step, i) => step.State != steps[i + 1].State).TakeLast(LastTurns);
        foreach (var (time, what, state) in turns.Concat(steps.TakeLast(LastSteps)))
            Console.WriteLine(FormattableString.Invariant($"  {time,8:0.00}  [{state}]  {what}"));
    }
}
