/*
 * Tints a picture of rays and turns it a little each frame.
 */
namespace Mizube.Game;

/// <summary>Slowly turning rays behind something to celebrate.</summary>
public sealed class sunburst : Component
{
    const float degrees_per_sec = 14;

    public static Image build(Widget parent, float size)
    {
        var rays = parent.icon("rays", "cg/effect/rays", size);
        rays.Color = theme.sun;
        rays.Attach(new sunburst());
        return rays;
    }

    /// <summary>
    /// At 14 degrees a second a full turn takes about 26 seconds, whatever the frame rate.
    /// </summary>
    protected override void OnFrame() => Node.Roll = (Node.Roll - degrees_per_sec * Clock.Step) % 360;
}
