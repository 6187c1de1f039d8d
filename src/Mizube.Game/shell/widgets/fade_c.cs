namespace Mizube.Game;

/// <summary>The black sheet behind which one scene is exchanged for another. It blocks every press while it is up.</summary>
public sealed class fade_c : Component
{
    const string tween_id = "fade";

    public static void build(Widget canvas) => canvas.Add(new Plate("fade", Color.Black)).Fill().solid().Hidden().Attach(new fade_c());

    /// <param name="seconds">The time of each half.</param>
    public void through_black(float seconds, Action at_black, Action done)
    {
        (Widget.Active, Widget.Alpha) = (true, 0);
        Tween.Replace(tween_id)
            .Then(Widget.FadeTo(1, seconds, Ease.Linear))
            .Call(at_black)
            .Then(Widget.FadeTo(0, seconds, Ease.InSine))
            .Call(() => Widget.Active = false)
            .OnDone(done);
    }
}
