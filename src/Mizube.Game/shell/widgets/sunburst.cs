/*
 * Builds a square picture that a component attached in the constructor keeps turning, whether or
 * not light_up() is used to fade it in.
 */
namespace Mizube.Game;

/// <summary>Slowly turning rays behind a treasure or something to celebrate.</summary>
public sealed class sunburst : Image
{
    const float degrees_per_sec = 14;

    sunburst(Picture picture, float size) : base("rays", picture) => this.Sized(size, size).Attach(new turning());

    public static sunburst of_honour(float size) => new("cg/effect/rays", size) { Color = theme.sun };

    public static sunburst of_treasure(float size, float y) => new("cg/chest/shine", size) { Y = y };

    public Tween light_up()
    {
        (Active, Alpha) = (true, 0);
        return this.FadeTo(0.9f, 1);
    }

    sealed class turning : Component
    {
        /// <summary>
        /// The angle comes from the clock, not from steps per frame, so frame rate cannot alter the
        /// speed: at 30 s, -420 % 360 gives -60.
        /// </summary>
        protected override void OnFrame() => Node.Roll = -degrees_per_sec * Clock.Time % 360;
    }
}
