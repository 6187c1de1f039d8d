namespace Mizube.Game;

/// <summary>The slim banner along the bottom, on which the guide gives one tip after another.</summary>
public sealed class tip_banner_c(Label tip_text) : Component
{
    const float tip_sec = 15, fade_sec = 0.3f;

    int turn;
    Tween? showing;

    /// <summary>Where in the guide's table the tip on show is; null while none is.</summary>
    int? on_show;

    public static Widget build(Widget parent)
    {
        var banner = parent.Add(new Plate("banner", theme.deep)).At(Align.Bottom).Sized(Scene.Width, theme.banner_height).solid().Hidden();
        banner.Add(new Plate("edge", Color.Hex(0xB9824F))).At(Align.Top).Sized(Scene.Width, 2);
        var face = banner.group("face").At(Align.BottomLeft, 30, 3).Add(new Sprite("head", "cg/guide/head") { Scale = new(32) });
        face.Add(new Sprite("eyes", "cg/guide/eyes") { LocalPosition = new(0, 0.41f, 0), Order = 1 });
        var tip = banner.label("tip", size: 16, align: Align.Left).At(Align.TopLeft, 60, -4).Sized(Scene.Width - 68, 20);
        banner.Attach(new tip_banner_c(tip));
        return banner;
    }

    protected override void OnStart()
    {
        // Each start opens on another tip.
        turn = Clock.Now.Minute;
        next_tip();
    }

    protected override void OnFrame()
    {
        // The castle's scenes are no place for good cheer.
        (Widget.Alpha, Widget.BlocksPresses) = castle_box_d.Node.Active ? (0, false) : (1, true);
        // A tip that has stopped making sense, the present taken or the button gone, gives way at once.
        if (on_show is { } tip && !guide_tips.still_applies(tip))
            next_tip();
    }

    void next_tip()
    {
        showing?.Kill();
        var tips = guide_tips.banner_now_indices();
        on_show = tips.Length > 0 ? tips[turn++ % tips.Length] : null;
        tip_text.Text = on_show is { } tip ? guide_tips.banner[tip].words : "";
        showing = Tween.Sequence().Then(tip_text.FadeTo(1, fade_sec)).Wait(tip_sec).Then(tip_text.FadeTo(0, fade_sec)).OnDone(next_tip);
    }
}
