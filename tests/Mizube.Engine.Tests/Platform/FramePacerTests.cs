/*
 * Drives the frame pacer with a fake clock, so that ten seconds or eight hours pass at once and
 * the due steps can be counted.
 */
using Microsoft.Extensions.Time.Testing;

namespace Mizube.Engine.Tests;

public sealed class FramePacerTests
{
    readonly FakeTimeProvider clock = new();

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(10)]
    public void There_are_sixty_steps_a_second_at_any_frame_rate(int framesPerSecond)
    {
        var pacer = new FramePacer(clock);
        var steps = 0;
        for (var frame = 0; frame < 10 * framesPerSecond; frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(1.0 / framesPerSecond));
            steps += pacer.TakeDueSteps();
        }
        // Ten seconds at sixty steps make 600; one either way allows for rounding.
        Assert.InRange(steps, 599, 601);
    }

    [Fact]
    public void The_backlog_of_a_suspend_is_dropped()
    {
        var pacer = new FramePacer(clock);
        clock.Advance(TimeSpan.FromHours(8));

        // The tuple is evaluated left to right: the first call takes one step, the second none.
        Assert.Equal((1, 0), (pacer.TakeDueSteps(), pacer.TakeDueSteps()));
        Assert.InRange(pacer.UntilNextStep.TotalSeconds, double.Epsilon, Clock.Step);
    }
}
