/*
 * Dims the screen and raises a medal that carries the new level. The constructor builds the parts
 * once; play resets them and returns the sequence, so that lvup_on can raise the level when it is
 * done. The banner does not hide itself: close_banner or after_lvup does that.
 */
namespace Mizube.Game;

/// <summary>The medal that rises over the screen to show a new level.</summary>
public sealed class lvup_banner : Plate
{
    const float resting_y = 90, step_sec = 0.5f;

    readonly Widget lvup_cg;
    readonly Label lvup_text;

    public lvup_banner() : base("lvup_box", theme.deep.WithAlpha(0.12f))
    {
        this.Fill().solid();
        lvup_cg = this.group("lvup_cg");
        lvup_cg.Add(sunburst.of_honour(620));
        lvup_cg.icon("medal", "cg/banner/medal", 360);
        lvup_text = lvup_cg.caption("lvup_text", size: 62, color: theme.sun).Sized(156, 80);
        var ribbon = lvup_cg.icon("ribbon", "cg/banner/ribbon", 0).At(Align.Centre, 0, -150).Sized(468, 115);
        ribbon.caption("title", "LEVEL UP!!", 42).At(Align.Centre, 0, 12).Sized(320, 54);
    }

    public Sequence play(int i_lv)
    {
        (Alpha, Active, lvup_cg.Y) = (0, true, -Height / 2);
        (lvup_text.Text, lvup_text.Scale) = ($"Lv {i_lv}", Vector3.Zero);
        // Three steps of 0.5 seconds run one after the other, so the caller's OnDone comes after
        // about 1.5 seconds.
        return Tween.Sequence()
            .Then(this.FadeTo(1, step_sec))
            .Then(lvup_cg.SlideYTo(resting_y, step_sec, Ease.OutExpo))
            .Then(lvup_text.ScaleTo(1, step_sec, Ease.OutBounce));
    }
}
