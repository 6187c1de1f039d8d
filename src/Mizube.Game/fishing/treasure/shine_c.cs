/*
 * Builds a hidden image of rays that light_up makes active and fades in over a second.
 */
namespace Mizube.Game;

/// <summary>The slowly turning rays behind a treasure.</summary>
public sealed class shine_c : Component
{
    const float degrees_per_second = 14;

    public static shine_c build(Widget parent, float size, float y)
    {
        var rays = parent.icon("shine", "cg/chest/shine", size).Hidden();
        rays.Y = y;
        return rays.Attach(new shine_c());
    }

    public Tween light_up()
    {
        (Widget.Active, Widget.Alpha) = (true, 0);
        return Widget.FadeTo(0.9f, 1);
    }

    /// <summary>
    /// The angle comes from the clock, not from a running sum: at 30 seconds, -420 % 360 gives -60.
    /// </summary>
    protected override void OnFrame() => Node.Roll = -degrees_per_second * Clock.Time % 360;
}
