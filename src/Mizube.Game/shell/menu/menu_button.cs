/*
 * Draws one menu entry at the height its caller gives and handles no taps itself. The constructor
 * makes the plate, icon and words, and lay_out places them between the top margin and the floor.
 * The level tag, the greying and the badge come last, as they depend on the entry and the player.
 */
namespace Mizube.Game;

/// <summary>The button of one menu entry. A tall one wears its icon above its words, a low one beside them.</summary>
public sealed class menu_button : Widget
{
    const float side = 8, top = 9, bottom = 13;
    const float stacked_from = 80, largest_icon = 66, small_icon = 34;
    const float line_height = 25, second_line_height = 17;
    const float greyed = 0.8f;

    readonly Image plate;

    public menu_button(string name, menu_box_c.tmenu entry, float height) : base(name)
    {
        entry_name = entry.name;
        this.Sized(theme.menu_width, height);
        plate = this.backing("plate", entry.name is menu_box_c.back or menu_box_c.home ? "button_wood" : "button").Fill(2, 2.5f);

        var icon = this.icon("icon", "cg/" + entry.icon, small_icon);
        var text = this.label("text", entry.name, 24);
        text.LineSpacing = 1.1f;
        var text2 = this.label("text2", entry.name2, 15).on(theme.teal).At(Align.Bottom, 0, bottom).Sized(Width - side * 2, second_line_height);
        // The floor is the space kept free under the words: 13 alone, or 13 + 17 = 30 with a
        // second line.
        lay_out(icon, text, floor: bottom + (entry.name2 == "" ? 0 : text2.Height));

        if (my.lv < entry.need_lv)
            this.caption("text_lv", $"Lv{entry.need_lv}", 15).At(Align.TopRight, -side, -top).Sized(50, 18);
        if (entry.enabled == 0)
            (text.Color, plate.Color, icon.Alpha) = (my.color_gray, Color.Grey(greyed), 0.45f);
        if (entry.check_light >= 1)
            add_badge();
    }

    public string entry_name { get; }

    public void mark_tab(bool is_open) => plate.Picture = is_open ? "ui/button_go" : "ui/button_dark";

    void lay_out(Image icon, Label text, float floor)
    {
        var room = Height - top - floor;
        if (Height < stacked_from)
        {
            // At height 60 with floor 13 the room is 38, so the icon of 34 sits 2 above the floor,
            // at 15.
            icon.At(Align.BottomLeft, side, floor + (room - small_icon) / 2);
            text.At(Align.BottomRight, -side, floor).Sized(Width - side * 2 - small_icon - 2, room);
            return;
        }
        var text_height = entry_name.Contains('\n') ? line_height * 1.5f : line_height;
        // The icon takes what the words leave, up to 66. At height 120 with one line and floor 13,
        // the room is 98 and 73 is left, so the icon is 66 high and starts at 41.5, centred above
        // the words.
        var icon_size = Math.Min(room - text_height, largest_icon);
        text.At(Align.Bottom, 0, floor).Sized(Width - side * 2, text_height);
        icon.At(Align.Bottom, 0, floor + (room + text_height - icon_size) / 2).Sized(icon_size, icon_size);
    }

    void add_badge()
    {
        var badge = this.icon("check_light", "cg/badge", 28).At(Align.TopLeft, 12, -14);
        // Scaling works about the pivot, so the badge swells in place.
        badge.Pivot = Align.Centre;
        badge.ScaleTo(1.18f, 0.6f, Ease.InOutSine).BackAndForth();
    }
}
