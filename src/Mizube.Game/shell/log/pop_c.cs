/*
 * Runs one pop-up from its placing to its end. pop_on must follow build, since it sets the
 * content, size, place, direction and start time that OnFrame works from. From then on OnFrame
 * moves the plate at a falling speed, fades it once stay_sec has passed and destroys its node.
 */
namespace Mizube.Game;

/// <summary>An icon with an amount that springs from a point of the field, drifts and fades.</summary>
public sealed class pop_c : Component
{
    public const int up = 1, down = -1;
    const float first_step = 24, stay_sec = 5, fade_step = 0.03f;
    const float height = 34, icon_size = 38, padding = 12;

    readonly Throttle tick = new(0.033f);
    readonly Image icon_cg;
    readonly Label text_d;
    float speed_y, start_time;
    int updown;

    pop_c(Widget root)
    {
        icon_cg = root.icon("icon", null, icon_size).At(Align.Left, -2);
        text_d = root.label("text", size: 22).on(theme.slate).At(Align.Right, -padding);
        text_d.Bold = true;
    }

    public static pop_c build(Widget list)
    {
        var root = list.Add(new Plate("pop", theme.deep.WithAlpha(0.88f), radius: height / 2));
        return root.Attach(new pop_c(root));
    }

    public void pop_on(Vector3 point, Picture icon, string text, int i_updown)
    {
        (icon_cg.Picture, text_d.Text) = (icon, text);
        (start_time, speed_y, updown) = (Clock.Time, first_step, i_updown);
        // The label is fitted first because the plate's width is taken from it, and the margin
        // below needs the plate's width in turn.
        text_d.Width = text_d.PreferredSize.X;
        Widget.Sized(icon_size + text_d.Width + padding + 2, height);

        // It rises between the two columns of side buttons.
        var (place, margin) = (Scene.Camera.WorldToScreen(point), side_button_c.size + Widget.Width / 2);
        // Only X is clamped. Math.Clamp needs a margin of at most half the scene's width.
        Widget.ScreenPosition = place with { X = Math.Clamp(place.X, margin, Scene.Width - margin) };
    }

    protected override void OnFrame()
    {
        if (!tick.Due())
            return;
        Widget.Y += updown == up ? speed_y : -speed_y;
        // The steps run 24, 12, 6, 3, 1.5 and then stay at 1, so the drift slows but does not
        // stop.
        speed_y = Math.Max(speed_y / 2, 1);
        // The alpha is lowered only when the time test holds, since && skips its right side
        // otherwise. From 1, the fade takes 34 ticks.
        if (Clock.Time - start_time >= stay_sec && (Widget.Alpha -= fade_step) <= 0)
            Node.Destroy();
    }
}
