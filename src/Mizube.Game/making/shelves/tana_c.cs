/*
 * Watches one slot of my.tana and redraws when its count or the shelf capacity differs from what
 * was last shown. The constructor builds a hidden icon on the stand and a hidden label among the
 * labels; show fills them in, and OnFrame keeps the label over the shelf on screen. The fields
 * set_a and capacity hold the last shown values, not the live ones, and show compares the old
 * count with the new to choose the animation.
 */
namespace Mizube.Game;

/// <summary>Shows what one shelf holds: the dish on its counter, and a label with the name and the count.</summary>
public sealed class tana_c : Component
{
    const float pop_sec = 0.5f, pulse_scale = 1.5f, icon_scale = 0.66f, name_width = 92;
    /// <summary>
    /// Differs from an empty shelf's 0 too, so the first frame outside the title screen calls show.
    /// </summary>
    const int not_seen_yet = -1;

    /// <summary>The label hangs on the cloth, and the dish stands on the board above it.</summary>
    static readonly Vector3 label_offset = Camera.Up * 0.3f, icon_pos = new(-0.16f, 1.06f, 0);

    static readonly Color sold_out_ink = new(1, 0, 0);

    readonly Throttle capacity_check = new(1);
    readonly int tana_num;
    readonly Widget text_rect_d;
    readonly Label text_d, text_a_d;
    readonly Node icon_d;
    readonly Sprite icon_sr;

    int set_a = not_seen_yet, capacity;
    /// <summary>
    /// Set by pop_in and not cleared afterwards: a sold-out shelf keeps its label, while one that
    /// has held nothing since it was built shows none.
    /// </summary>
    bool has_label;

    /// <param name="stand">The shelf's picture, for the dish to stand on.</param>
    public tana_c(int i_tana, Node stand, Widget labels)
    {
        tana_num = i_tana;
        icon_d = stand.Add(new Node("icon") { LocalPosition = icon_pos }.Hidden());
        icon_sr = icon_d.Add(new Sprite("cg") { Scale = new(icon_scale), Order = 1 });

        text_rect_d = labels.Add(new Plate($"tana_label{i_tana}", theme.ink, radius: 7)).Hidden();
        text_rect_d.Add(new Plate("paper", theme.cream, radius: 6)).Fill(1.2f);
        text_d = text_rect_d.paragraph("text", size: 13, color: theme.ink).Sized(name_width, 31);
        (text_d.TextAlign, text_d.LineSpacing) = (Align.Centre, 1.1f);
        var badge = text_rect_d.Add(new Plate("badge", theme.deep, radius: 10)).At(Align.Centre, 30, 33).Sized(34, 21);
        text_a_d = badge.label("text_a", size: 14).Fill(2, 0);
        text_a_d.Bold = true;
    }

    /// <summary>
    /// Carries the shelf number, so that killing these tweens leaves the other shelves' animations
    /// running.
    /// </summary>
    string tween_id => "tana_icon" + tana_num;

    protected override void OnFrame()
    {
        if (my.game_mode == tgame_mode.title)
            return;
        var slot = my.tana[tana_num];
        // A changed count is shown at once; a changed capacity waits for the throttled check, as
        // it alters only the count text.
        if (slot.set_a != set_a || (capacity_check.Due() && capacity != my.max_tana_item()))
            show(slot);
        // Repeated each frame, because OnDisable switches the label off and it has to return with
        // the shelf.
        text_rect_d.Active = has_label;
        if (has_label)
            text_rect_d.ScreenPosition = Scene.Camera.WorldToScreen(Node.Position + label_offset);
    }

    // The label lives on the canvas, so it does not leave with the field by itself.
    protected override void OnDisable() => text_rect_d.Active = false;

    void show(my.ttana slot)
    {
        var stocked = slot.set_a > 0;
        // Must run before set_a is overwritten below. From -1 or 0 to 3 the dish pops in, from 3
        // to 5 it pulses, and from 5 to 4 only the text changes.
        if (stocked && set_a <= 0)
            pop_in(slot.set_item);
        else if (stocked && slot.set_a > set_a)
            pulse();
        (set_a, capacity, icon_d.Active) = (slot.set_a, my.max_tana_item(), stocked);

        var name = my.item_d[slot.set_item].name;
        text_d.show_name(stocked ? name : my.color_rich_text(name, sold_out_ink));
        // Measured after the text is set. A name 60 wide gives a label of 69, and one wider than
        // 92 stops at 101.
        text_rect_d.Sized(Math.Min(text_d.PreferredSize.X, name_width) + 9, text_d.PreferredSize.Y + 7);
        text_a_d.Text = stocked ? my.max_state_text(set_a, capacity) : my.color_rich_text("売切", my.color_fusoku);
    }

    void pop_in(int i_item)
    {
        (has_label, icon_sr.Picture) = (true, my.item_picture(i_item));
        // A pulse or pop still running would fight over the same scale.
        Tween.Kill(tween_id);
        foreach (var part in (Node[])[text_rect_d, icon_d])
        {
            part.Scale = Vector3.Zero;
            part.ScaleTo(1, pop_sec, Ease.OutBounce).Id(tween_id);
        }
    }

    void pulse()
    {
        // Starts large and springs back to 1, the size at which pop_in also ends.
        icon_d.Scale = new(pulse_scale);
        icon_d.ScaleTo(1, pop_sec, Ease.OutElastic).Id(tween_id);
    }
}
