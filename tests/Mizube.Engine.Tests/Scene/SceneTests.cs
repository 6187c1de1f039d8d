/*
 * Steps a headless stage by hand to check the order of component callbacks, the containment of
 * faults and the copying of animated rigs. The Probe component notes its callbacks in a list,
 * which the tests compare after stepping. Nodes hang on the shared Scene.Root, and the stage made
 * for a test is disposed after it.
 */
namespace Mizube.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessStage stage = new();
    readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_component_follows_its_node_and_the_nodes_above_it()
    {
        var parent = Scene.Root.Add(new Node("parent"));
        var child = parent.Add(new Node("child"));
        child.Attach(new Probe(calls));
        Assert.Empty(calls);

        stage.Step();
        // An inactive parent silences the child: the next step yields "disable" and no "frame",
        // and the later return yields "enable" and "frame" but no second "create" or "start".
        parent.Active = false;
        stage.Step();
        parent.Active = true;
        stage.Step();
        Assert.Same(child, Scene.Root.Find("parent/child"));
        child.Destroy();
        Assert.Null(Scene.Root.Find("parent/child"));
        stage.Step();

        Assert.Equal(["create", "enable", "start", "frame", "disable", "enable", "frame", "disable"], calls);
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_and_the_others_still_run()
    {
        // This probe has a list of its own, so a "frame" in calls can come only from the healthy
        // one.
        Scene.Root.Attach(new Probe([]) { EachFrame = () => throw new FormatException("broken") });
        Scene.Root.Attach(new Probe(calls));

        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(stage.Step).Message);
        Assert.Contains("frame", calls);
    }

    [Fact]
    public void A_copied_rig_moves_its_own_parts_about_their_resting_pose()
    {
        var rig = Scene.Root.Add(new SpriteGroup("rig"));
        var arm = rig.Add(new Sprite("arm") { Roll = 10 });
        rig.Attach(new Animator(
            new Motion("idle", 1), new Motion("wave", 0.5f) { Next = "idle" }.Roll("arm", 90), new Motion("walk", 1).Roll("arm", -30)));
        rig.Get<Animator>()!.SetFlag("walk", true);
        stage.Wait(0.5f);

        var copy = Scene.Root.Add(rig.Copy());
        var (animator, copiedArm) = (copy.Get<Animator>()!, copy.Part<Sprite>("arm"));
        animator.SetFlag("walk", false);
        animator.Trigger("wave");
        stage.Wait(0.4f);
        // The copy was taken while walk was turning the arm, yet it swings about the resting 10:
        // 0.4 s into the 0.5 s wave gives 10 + 90 = 100.
        Assert.Equal(100, copiedArm.Roll, 0.01f);
        stage.Wait(0.4f);
        Assert.Equal(10, copiedArm.Roll, 0.01f);
        // The source still walks, 10 - 30 = -20, untouched by the copy's flag and trigger.
        Assert.Equal(-20, arm.Roll, 0.01f);
    }

    sealed class Probe(List<string> calls) : Component
    {
        public Action EachFrame { get; init; } = () => calls.Add("frame");

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnFrame() => EachFrame();

        protected override void OnDisable() => calls.Add("disable");
    }
}
