/*
 * Builds the button hidden, one width to the left of its place, and leaves it to show to switch
 * and slide it for both public methods.
 */
namespace Mizube.Game;

/// <summary>The developers' button that asks the pond for eight new fish. Nobody else ever sees it.</summary>
public sealed class shuffle_button_c : Component
{
    const string tween_id = "button_shuffle";
    const float width = 130;

    public static void build(Widget canvas)
    {
        var root = canvas.button("shuffle_button", "シャッフル", "button_wood", 18).At(Align.Left, -width, 100).Sized(width, 52).Hidden();
        root.Pressed(root.Attach(new shuffle_button_c()).a);
    }

    public void shuffle_button_on() => show(true);

    public void shuffle_button_off() => show(false);

    public void a() => fish_box_d.fish_map_on(8);

    void show(bool on)
    {
        // For other players the button stays as build left it, hidden.
        if (!my.is_developer())
            return;
        Widget.Active = on;
        // Ends a slide under way, so that two never run against each other.
        Tween.Kill(tween_id);
        Widget.SlideXTo(on ? 0 : -width, 0.25f, Ease.OutExpo).Id(tween_id);
    }
}
