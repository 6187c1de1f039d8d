/*
 * Plays tweens on a headless stage by waiting set times, then checks positions, rolls and the
 * callbacks noted in calls, and separately samples the eases for breaks.
 */
namespace Mizube.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessStage stage = new();
    readonly List<string> calls = [];
    readonly Node node;

    public TweenTests() => node = Scene.Root.Add(new Node("node"));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_sequence_plays_in_order_and_each_step_starts_from_where_the_last_one_ended()
    {
        // In seconds from the start, the move runs 0 to 1, the delayed roll 1 to 2, the call fires
        // at 2.5, and MoveBy runs 2.5 to 3.5.
        Tween.Sequence()
            .Then(node.MoveXTo(10, 1, Ease.Linear))
            .With(node.RollTo(90, 1, Ease.Linear).Delay(1))
            .Wait(0.5f)
            .Call(() => calls.Add("call"))
            .Then(node.MoveBy(new(4, 0, 0), 1))
            .OnDone(() => calls.Add("done"));

        stage.Wait(1.5f);
        Assert.Equal((10, 45), (node.Position.X, MathF.Round(node.Roll)));
        stage.Wait(0.95f);
        Assert.Empty(calls);
        stage.Wait(0.55f);
        // Halfway through its second MoveBy has covered 3 of its 4, as its default ease is not
        // linear.
        Assert.Equal(13, node.Position.X, 0.01f);
        stage.Wait(0.5f);
        Assert.Equal(["call", "done"], calls);
        Assert.Equal(0, stage.Stage.TweenCount);
    }

    [Fact]
    public void Killing_or_losing_the_node_stops_a_tween_without_completing_it()
    {
        var doomed = Scene.Root.Add(new Node("doomed"));
        doomed.MoveXTo(1, 1).OnDone(() => calls.Add("doomed"));
        node.MoveXTo(10, 1, Ease.Linear).Id("slide").OnDone(() => calls.Add("slid"));
        // Interrupt runs at 0.5 s and kills its own sequence by id, so the next Call is not
        // reached; the tween it then starts under the same id must survive.
        Tween.Sequence().Wait(0.5f).Call(Interrupt).Call(() => calls.Add("too late")).Id("slide");

        stage.Wait(2);

        Assert.Equal(5, node.Position.X, 0.01f);
        Assert.Equal(["started by a callback"], calls);

        void Interrupt()
        {
            Tween.Kill("slide");
            doomed.Destroy();
            Tween.After(0.1f, () => calls.Add("started by a callback")).Id("slide");
        }
    }

    [Fact]
    public void Shaking_and_rocking_end_where_they_began()
    {
        node.Shake(3, strength: 3, vibrato: 20, fadesOut: false, snaps: true);
        // Six legs of 0.5 s take 3 s: at 0.52 s the first has just ended at 5, and an even count
        // ends at 0.
        node.RollTo(5, 0.5f).BackAndForth(6);
        stage.Wait(0.52f);
        Assert.NotEqual(Vector3.Zero, node.Position);
        Assert.Equal(5, node.Roll, 0.1f);
        stage.Wait(2.5f);
        Assert.Equal((Vector3.Zero, 0), (node.Position, node.Roll));
    }

    /// <summary>
    /// A linear ease moves 0.001 a step, so 0.02 leaves room for steep curves but not for a break.
    /// </summary>
    [Fact]
    public void No_ease_jumps() =>
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.All(Enumerable.Range(0, 1000), i =>
            Assert.InRange(ease.At((i + 1) / 1000f) - ease.At(i / 1000f), -0.02f, 0.02f)));
}
