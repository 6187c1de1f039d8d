namespace Mizube.Engine;

/// <summary>Keeps the game's fixed steps in time with a real clock, however often frames are drawn.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    /// <summary>More steps than this are owed only after a stall or a suspend; they are dropped, not raced through.</summary>
    const int MaxBacklog = 20;

    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(Clock.Step);

    readonly long start = clock.GetTimestamp();
    TimeSpan nextStep;

    /// <summary>How long there is nothing to do.</summary>
    public TimeSpan UntilNextStep => nextStep - clock.GetElapsedTime(start) is { Ticks: > 0 } wait ? wait : TimeSpan.Zero;

    /// <summary>The number of steps to run now; they count as done.</summary>
    public int TakeDueSteps()
    {
        var late = clock.GetElapsedTime(start) - nextStep;
        if (late < TimeSpan.Zero)
            return 0;

        var due = late.Ticks / StepLength.Ticks + 1;
        nextStep += due * StepLength;
        return due > MaxBacklog ? 1 : (int)due;
    }
}
