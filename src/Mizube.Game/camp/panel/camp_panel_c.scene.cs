/*
 * Lays out the fixed parts of the panel: page buttons at the bottom right and, beside them, a
 * detail with an icon, four texts and four buttons. frame_for sizes a root and the constructor
 * fills it, so both need the same number of lines. Button names link this layout to on_button,
 * which ignores a name it has no case for.
 */
namespace Mizube.Game;

public abstract partial class camp_panel_c
{
    const int columns = 3;
    /// <summary>
    /// Neighbouring lines share one overlap, so frame_for counts three lines as 3 * 54 less two
    /// overlaps.
    /// </summary>
    const float row_width = (theme.list_width - padding * 2) / columns, row_height = 54;
    const float detail_height = 150, pager_width = 56, button_height = 50;

    protected readonly Widget about_panel_d, button_try;
    protected readonly Image icon_d;
    protected readonly Label have_text, note_text, page_text;

    readonly Widget button_buy, button_use, button_q, page_back, page_on;
    readonly Label title_text, sub_text;

    /// <param name="arrows">The names of the two page buttons, which are also those of their icons.</param>
    protected camp_panel_c(Widget root, string row_word, int lines, (string back, string on) arrows, string try_words) : base(root, row_word)
    {
        // With 4 lines a page holds 12 items, so turn_to finds position 13 on page 1, the second.
        page_size = lines * columns;

        var pager = root.group("pager").At(Align.BottomRight, -padding, padding).Sized(pager_width, detail_height);
        // The name must be "up" or "left" here and "down" or "right" below, or on_button turns no
        // page.
        page_back = small_button(pager, arrows.back, "cg/icon_" + arrows.back).At(Align.Top);
        page_on = small_button(pager, arrows.on, "cg/icon_" + arrows.on).At(Align.Bottom);
        page_text = pager.label("page_text", size: 15, color: theme.pale).Sized(pager_width, 44);

        var well = root.backing("well", "well").At(Align.BottomLeft, padding, padding);
        // Leaves a gap of 2 before the pager. Hidden until show_detail opens it.
        about_panel_d = well.Sized(row_width * columns - pager_width - 2, detail_height).group("about_panel").Fill(8, 4).Hidden();
        icon_d = about_panel_d.icon("icon", null, 74).At(Align.TopLeft, 2, -8);
        title_text = line("title_text", 20, top: 4, height: 26);
        title_text.Bold = true;
        sub_text = line("sub_text", 14, top: 31, height: 20);
        sub_text.Color = theme.pale;
        // Shares its line with sub_text, which keeps to the left.
        have_text = line("have_text", 16, top: 30, height: 22);
        have_text.TextAlign = Align.Right;
        note_text = line("note_text", 15, top: 51, height: 40);
        (note_text.TextAlign, note_text.Wraps) = (Align.TopLeft, true);

        button_try = about_panel_d.button("button_try", try_words, size: 18).At(Align.BottomLeft).Sized(80, button_height);
        button_q = small_button(about_panel_d, "button_q", "cg/icon_q").At(Align.BottomLeft, 80);
        button_buy = about_panel_d.button("button_buy", "", size: 18).At(Align.BottomRight).Sized(200, button_height);
        button_buy.Part<Label>("text").Outline = theme.deep;
        // Takes the same corner as button_buy, so only one of them should be shown at a time;
        // show_detail hides both first.
        button_use = about_panel_d.button("button_use", "", "button_go", 20).At(Align.BottomRight).Sized(200, button_height);

        // Reads about_panel_d, so it can only be called once that is set. The 92 is the 86 left
        // for the icon plus a right margin of 6.
        Label line(string name, float size, float top, float height) =>
            about_panel_d.label(name, size: size, align: Align.Left).on(theme.teal)
                .At(Align.TopLeft, 86, -top).Sized(about_panel_d.Width - 92, height);
    }

    /// <summary>The empty panel, tall enough for that many lines of rows.</summary>
    protected static Widget frame_for(Widget canvas, string name, int lines) =>
        frame(canvas, name, padding * 2 + lines * (row_height - overlap) + overlap + detail_height);

    static Image small_button(Widget parent, string name, string icon) => parent.icon_button(name, icon, 28).Sized(pager_width, button_height);
}
