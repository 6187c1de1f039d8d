/*
 * Checks which widget hears a press, a release, a drag or the wheel. Handlers write to the shared
 * calls list, so one comparison at the end of a test covers both who was told and in what order.
 * xUnit makes a new instance for each test, so the stage and the list start fresh.
 */
namespace Mizube.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    readonly HeadlessStage stage = new();
    readonly List<string> calls = [];

    public PointerTests() => stage.Step();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_press_goes_to_the_topmost_widget_however_dim_and_rises_to_a_handler_and_only_a_miss_reaches_the_world()
    {
        Button("under", 0);
        var panel = Scene.Canvas.Add(new Widget("panel") { Clips = true }).Sized(200, 200);
        panel.OnPress = press => calls.Add(press.Target.Name);
        // At 500 wide the row sticks out of the 200 wide panel, so the press 200 right of the
        // middle shows that Clips cuts off hits too.
        panel.Add(new Widget("row") { TakesPresses = true, Alpha = 0 }).Sized(500, 40).Add(new Label("text")).Fill();

        Assert.Null(Press(Scene.Size / 2));
        Assert.Null(Press(Scene.Size / 2 + new Vector2(0, 80)));
        Assert.NotNull(Press(Scene.Size / 2 + new Vector2(200, 0)));
        // This takes the row inside out of the way as well, so the next press lands on the button
        // underneath.
        panel.BlocksPresses = false;
        Assert.Null(Press(Scene.Size / 2));

        Assert.Equal(["row", "panel", "under down", "under up"], calls);

        Vector2? Press(Vector2 point)
        {
            stage.Stage.Pointers.Press(0, point);
            var world = Scene.WorldPress;
            stage.Release();
            return world;
        }
    }

    [Fact]
    public void Each_finger_is_released_on_what_it_pressed_wherever_it_is_and_even_if_that_is_gone()
    {
        var reel = Button("reel", -150);
        Button("gun", 150);
        stage.Hold("reel").Hold("gun", finger: 1);
        stage.Stage.Pointers.Move(1, reel.ScreenPosition);
        stage.Release(finger: 1);
        // Finger 0 still holds the reel here, and its release must be heard although the widget is
        // destroyed.
        reel.Destroy();
        stage.Stage.Pointers.ReleaseAll();

        Assert.Equal(["reel down", "gun down", "gun up", "reel up"], calls);
    }

    [Fact]
    public void A_scroll_view_follows_the_drag_and_the_wheel_within_its_content()
    {
        var view = Scene.Canvas.Add(new ScrollView("view")).Sized(300, 200);
        view.Content.Height = 500;
        stage.HoldAt(view.ScreenPosition).Stage.Pointers.Move(0, view.ScreenPosition + new Vector2(0, 120));
        Assert.Equal(120, view.Offset);
        // Content of 500 in a view of 200 leaves 300 to scroll, where the wheel has to stop.
        stage.Stage.Pointers.Wheel(view.ScreenPosition, -50);
        Assert.Equal(300, view.Offset);
    }

    Widget Button(string name, float x) =>
        Scene.Canvas.Add(new Widget(name) { OnRelease = () => calls.Add($"{name} up") })
            .At(Align.Centre, x).Sized(100, 100).Pressed(() => calls.Add($"{name} down"));
}
