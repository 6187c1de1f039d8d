/*
 * Checks the 3D scene through projection, ray casts and rendered pixels. The tests build nodes on
 * a headless stage and use Scene.Camera to find where they appear on the screen. PixelAt steps the
 * stage and draws a new frame at each call, so a change made between two calls shows in the
 * second.
 */
using SkiaSharp;

namespace Mizube.Engine.Tests;

public sealed class WorldTests : IDisposable
{
    readonly HeadlessStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, 0.82f)]
    [InlineData(2, 0.69f)]
    [InlineData(7, 0.46f)]
    [InlineData(16, 0.23f)]
    public void The_ground_lies_where_the_layouts_expect_it(float z, float down)
    {
        var point = new Vector3(2, 0, z);
        var seen = Scene.Camera.WorldToScreen(point);

        Assert.Equal(down, 1 - seen.Y / Scene.Height, 0.01f);
        // ScreenToWorld is given the depth along the view direction, not the distance to the
        // point, hence the dot product with Forward.
        Assert.Equal(0, Vector3.Distance(point, Scene.Camera.ScreenToWorld(seen, Vector3.Dot(point - Camera.Home, Camera.Forward))), 0.001f);
    }

    [Fact]
    public void A_ray_hits_the_active_boxes_on_its_way_nearest_first()
    {
        var far = new Vector3(1, 0, 3);
        Box("far", far);
        Box("near", Vector3.Lerp(far, Camera.Home, 0.3f));
        Box("off", Vector3.Lerp(far, Camera.Home, 0.6f)).Active = false;
        Box("aside", far + new Vector3(1.5f, 0, 0));
        stage.Step();

        var hits = Scene.RaycastAll(Scene.Camera.WorldToScreen(far));

        Assert.Equal(["near", "far"], hits.Select(hit => hit.Node.Name));
        // The ray comes from above and enters the unit box through its top, half a unit over its
        // middle at height 0.
        Assert.Equal(0.5f, hits[1].Point.Y, 0.001f);

        static Node Box(string name, Vector3 at) => Scene.Root.Add(new Node(name) { LocalPosition = at }).Attach(new Collider(Vector3.One)).Node;
    }

    [Fact]
    public void A_group_is_sorted_as_one_and_the_lights_tint_the_world_but_not_the_UI()
    {
        var group = Scene.Root.Add(new SpriteGroup("group") { Order = 1 });
        // The 99 counts inside the group; outside it the group's 1 is compared with the green
        // sprite's 2, so green is on top.
        group.Add(new Sprite("red", "ui/paper") { Order = 99, Color = new(1, 0, 0) });
        var green = Scene.Root.Add(new Sprite("green", "ui/paper") { Order = 2, Color = new(0, 1, 0) });
        Scene.Canvas.Add(new Plate("white", Color.White)).Sized(50, 50);
        var onBoth = Scene.Camera.WorldToScreen(Vector3.Zero) + new Vector2(25, -25);
        Assert.Equal(new SKColor(0, 246, 0), PixelAt(onBoth));

        green.Order = 0;
        Scene.Root.Add(new Light("sun") { Intensity = 0 });
        // Green is now below the group. With the light at 0 the red is dimmed but not black, while
        // the plate on the canvas stays pure white.
        Assert.Equal((0, true), (PixelAt(onBoth).Green, PixelAt(onBoth).Red is > 60 and < 160));
        Assert.Equal(SKColors.White, PixelAt(Scene.Size / 2));
    }

    [Fact]
    public void A_batch_goes_on_drawing_its_pictures_where_they_stood_the_nearest_on_top()
    {
        var batch = Scene.Root.Add(new Batch("batch") { LocalPosition = new(1, 0, 2) });
        var near = batch.Add(new Sprite("near", "ui/paper") { Color = new(0, 1, 0) });
        var far = batch.Add(new Sprite("far", "ui/paper") { Color = new(1, 0, 0), LocalPosition = Camera.Forward * 0.1f });
        // far comes last in the list, so plain list order would paint it over near; depth has to
        // decide.
        batch.Combine([near, far]);
        near.Active = far.Active = false;

        Assert.Equal(new SKColor(0, 246, 0), PixelAt(Scene.Camera.WorldToScreen(batch.Position) + new Vector2(20, -20)));
    }

    [Fact]
    public void A_missing_picture_is_logged_once_and_draws_nothing()
    {
        stage.ExpectError("cg/nothing");
        var empty = PixelAt(Scene.Size / 2);
        Scene.Canvas.Add(new Image("a", "cg/nothing")).Fill().Add(new Image("b", "cg/nothing")).Fill();

        Assert.Equal(empty, PixelAt(Scene.Size / 2));
        Assert.Single(stage.Log.Errors);
    }

    [Fact]
    public void A_knocked_node_hops_and_comes_to_rest_where_it_stood()
    {
        var ball = Scene.Root.Add(new Node("ball") { LocalPosition = new(0, 2, 0) });
        ball.Attach(new Bouncer { Gravity = 9.81f }).Impulse(3);
        stage.Wait(0.3f);
        // A start speed of 3 under 9.81 gives 0.9 - 0.44 = 0.46 after 0.3 seconds, so the ball is
        // at about 2.46, near the top of its hop.
        Assert.InRange(ball.Position.Y, 2.3f, 2.5f);
        stage.Wait(3);
        Assert.Equal(2, ball.Position.Y, 0.001f);
    }

    /// <summary>
    /// y counts from the bottom and bitmap rows from the top. A y below 1 would give row 1024,
    /// which is outside the image.
    /// </summary>
    SKColor PixelAt(Vector2 point)
    {
        stage.Step();
        using var pixels = SKBitmap.FromImage(stage.Frame(576, 1024));
        return pixels.GetPixel((int)point.X, 1024 - (int)point.Y);
    }
}
