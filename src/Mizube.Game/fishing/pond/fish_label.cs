/*
 * Puts a fish's tag, touch patch and bar on the canvas and moves them after it. pop_up, shrink and
 * vanish decide whether the tag shows and takes taps, while follow says where it goes. follow
 * records the point over the fish, space_out shifts the seat away from neighbours and the menu,
 * and the next follow draws the tag towards that seat. A tag takes part in the spacing only once
 * follow has placed it and while flug_visible holds.
 */
namespace Mizube.Game;

/// <summary>What one fish has on the canvas: the tag over it, the patch of water that takes a tap as the tag does, and its hit-point bar.</summary>
public sealed partial class fish_label
{
    const float width = 92, tall = 50, low = 40, tip_reach = 26, edge = 12;

    static readonly Color bar_flash = new(1, 0.7f, 1);

    readonly Widget touch;
    readonly Image back, fish_marker_d;
    readonly Label fish_lv_txt, fish_cm_txt;
    readonly gauge fish_bar;

    Tween? scaling;
    /// <summary>
    /// The scale the tag is heading for. The spacing measures by it and not by the scale of the
    /// moment, so neighbours make full room while the tag still grows: at 0.75 a tag 92 wide claims
    /// 69 + 4 = 73.
    /// </summary>
    float resting_scale = 1;
    bool popped_before, placed;

    /// <param name="touch_box">Lies under every tag, so that a large fish never takes a tap that was meant for another's tag.</param>
    public fish_label(Widget parent, Widget touch_box)
    {
        touch = touch_box.group("touch").At(Align.BottomLeft);
        fish_state = parent.group("fish_state").At(Align.Bottom).Sized(width, tall);
        back = fish_state.Add(new Image("back", "cg/fishing/tag") { Slice = 14 }).Fill();
        fish_marker_d = fish_state.Add(new Image("marker", "cg/fishing/tag_tip")).At(Align.Bottom, 0, -9).Sized(20, 14);
        fish_cm_txt = fish_state.label("cm", size: 19).At(Align.Top, 0, -4).Sized(width - 12, 23);
        fish_lv_txt = fish_state.label("lv", size: 16, color: my.color_gray).At(Align.Bottom, 0, 6).Sized(width - 10, 20);
        (fish_cm_txt.Bold, fish_lv_txt.Bold) = (true, true);
        fish_bar = parent.Add(new gauge("fish_bar", theme.sun)).Sized(120, 18).Hidden();
        fish_bar.icon("icon", "cg/icon_fish", 34).At(Align.Right, 12);
        vanish();
    }

    public Widget fish_state { get; }

    public bool flug_visible { get; private set; }

    /// <summary>
    /// Switches the tag and the touch patch together, so that neither goes on catching presses when
    /// the other has stopped.
    /// </summary>
    bool takes_taps
    {
        set => fish_state.Interactable = fish_state.BlocksPresses = touch.BlocksPresses = value;
    }

    public void on_tap(Action tapped) => touch.OnPress = fish_state.Pressed(tapped).OnPress;

    public void write(string text, int cm, bool catchable)
    {
        (fish_lv_txt.Text, fish_cm_txt.Text) = (text, $"{cm}cm");
        fish_cm_txt.Active = fish_marker_d.Active = catchable;

        // A tag out of reach is shown smaller, which its one line makes up for.
        (fish_state.Height, fish_lv_txt.FontSize, fish_lv_txt.Height) = catchable ? (tall, 16, 20) : (low, 24, 28);
        (back.Color, fish_lv_txt.Outline) = catchable ? (Color.White, (Color?)null) : (Color.White.WithAlpha(0.5f), Color.White);
        fish_lv_txt.Ground = catchable ? theme.teal : null;
    }

    public void pop_up(bool catchable)
    {
        (flug_visible, takes_taps, resting_scale) = (true, catchable, catchable ? 1 : 0.75f);
        (fish_state.Alpha, fish_state.Scale) = (catchable ? 1 : 0.75f, Vector3.Zero);
        // The first appearance takes 0.8 seconds, and later ones 0.2.
        scale_to(resting_scale, popped_before ? 0.2f : 0.8f, Ease.OutBack);
        popped_before = true;
    }

    public void shrink(float seconds, float alpha)
    {
        (flug_visible, takes_taps, fish_state.Alpha) = (false, false, alpha);
        // The tag gives up its room as the shrinking starts, since flug_visible is already false;
        // vanish clears the alpha at the end.
        scale_to(0, seconds, Ease.InBack).OnDone(vanish);
    }

    public void vanish()
    {
        // Null when the constructor calls this, before there has been a tween.
        scaling?.Kill();
        (flug_visible, takes_taps, fish_state.Alpha) = (false, false, 0);
    }

    public void follow(Vector2 point, Area fish)
    {
        (over_fish, seat) = (point, placed ? seat : point);
        // The first call jumps to the fish; later ones glide to the seat.
        approach(fish_state, seat, at_once: !placed);
        // Keeps the tip pointing at the fish when the tag stands aside. With the fish at 20 and
        // the tag held at 58, the offset of -38 is cut to -26.
        fish_marker_d.X = Math.Clamp(point.X - fish_state.ScreenPosition.X, -tip_reach, tip_reach);
        (touch.Anchored, touch.Size, placed) = (fish.Min, fish.Size, true);
    }

    public void show_bar(Vector2 point, float share, bool flash)
    {
        // Must come before Active is set, which tells whether the bar was hidden and should jump
        // rather than glide.
        approach(fish_bar, point, at_once: !fish_bar.Active);
        (fish_bar.Active, fish_bar.share) = (true, share);
        fish_bar.fill.Color = flash ? theme.sun * bar_flash : theme.sun;
    }

    public void hide_bar() => fish_bar.Active = false;

    public void destroy()
    {
        touch.Destroy();
        fish_state.Destroy();
        fish_bar.Destroy();
    }

    static void approach(Widget widget, Vector2 point, bool at_once)
    {
        // For a tag this is 46 + 12 = 58, for the bar 60 + 12 = 72. The scene must be at least
        // twice as wide, or Math.Clamp throws.
        var margin = widget.Width / 2 + edge;
        point.X = Math.Clamp(point.X, margin, Scene.Width - margin);
        widget.ScreenPosition = at_once ? point : Vector2.Lerp(widget.ScreenPosition, point, 0.5f);
    }

    Tween scale_to(float scale, float seconds, Ease ease)
    {
        // Two tweens at once would pull the scale both ways.
        scaling?.Kill();
        return scaling = fish_state.ScaleTo(scale, seconds, ease);
    }
}
