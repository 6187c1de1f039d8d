/*
 * Builds the widgets of the request board and sizes them to the number of requests. build makes
 * the frame and attaches the panel, whose constructor creates the detail area once. The rows come
 * later: new_row makes them when the board opens, and fit_height sets the panel's height from the
 * same row_height, so the two must keep using one formula.
 */
namespace Mizube.Game;

// The rows across the top, and the chosen request under them.
public sealed partial class quest_box_c
{
    const float inner_width = theme.list_width - padding * 2, detail_height = 216, tallest_row = 62, tallest_list = 352;

    readonly Widget about_panel_d, quest_done_panel_d, make_panel_d, make_button_d, q_text;
    readonly Image sozai_cg_d;
    readonly Label title_d, sozai_name_d, sozai_have_d, sozai_need_d, prize_text, irai_text;

    quest_box_c(Widget root) : base(root, "quest")
    {
        about_panel_d = root.backing("about_panel", "well").At(Align.Bottom, 0, padding).Sized(inner_width, detail_height);
        about_panel_d.icon("icon", "cg/icon_irai", 34).At(Align.TopLeft, 12, -10);
        title_d = about_panel_d.label("title", size: 22, align: Align.Left, color: theme.sun).At(Align.TopLeft, 52, -10).Sized(340, 34);
        title_d.Bold = true;

        // This group and make_panel_d both fill the detail area. list_update turns on one and
        // turns off the other, so they may overlap freely.
        quest_done_panel_d = about_panel_d.group("quest_done_panel").Fill();
        quest_done_panel_d.icon("stamp", "cg/icon_irai_clear", 96).Y = 2;
        quest_done_panel_d.label("text", "この依頼は達成しました", 20).At(Align.Bottom, 0, 22).Sized(300, 28);

        make_panel_d = about_panel_d.group("make_panel").Fill();
        var sozai = make_panel_d.Add(new Plate("sozai", theme.teal, radius: 11)).At(Align.Top, 0, -52).Sized(inner_width - 20, 64);
        sozai_cg_d = sozai.icon("cg", null, 54).At(Align.Left, 10);
        sozai_name_d = sozai.label("name", size: 19, align: Align.Left).on(theme.teal).At(Align.Left, 72).Sized(190, 28);
        // The two columns stand 56 apart and are 54 wide, which leaves a gap of 2. Wider labels
        // need a larger step.
        sozai_need_d = figure(sozai, "need", "必要", -68);
        sozai_have_d = figure(sozai, "have", "所持", -12);

        irai_text = make_panel_d.label("irai_text", size: 17, align: Align.Left, color: theme.pale).At(Align.BottomLeft, 16, 68).Sized(240, 24);
        prize_text = make_panel_d.label("prize_text", size: 20, align: Align.Left).At(Align.BottomLeft, 16, 39).Sized(240, 28);
        // Icon and words share a group, so that list_update can show or hide both with one switch.
        q_text = make_panel_d.group("q_text").At(Align.BottomLeft, 64, 12).Sized(160, 26);
        q_text.icon("icon", "cg/icon_q", 24).At(Align.Left);
        q_text.label("text", "Qコイン +1", 18, Align.Left, my.color_q).At(Align.Left, 28).Sized(130, 26);
        make_button_d = make_panel_d.button("button_make", "納品する", "button_go").At(Align.BottomRight, -10, 14).Sized(136, 70);
    }

    /// <summary>A long list has lower rows, so that the board ends under the side buttons.</summary>
    static float row_height => Math.Min(tallest_row, tallest_list / Math.Max(1, my.quest.Count) + overlap);

    public static void build(Widget canvas)
    {
        var root = frame(canvas, "quest_box", detail_height);
        root.Attach(new quest_box_c(root));
    }

    static Label figure(Widget parent, string name, string heading, float x)
    {
        // The heading keeps its text, so just the value label is returned for list_update to fill.
        parent.label(name + "_heading", heading, 14, color: theme.pale).At(Align.TopRight, x, -8).Sized(54, 18);
        return parent.label(name, size: 22).on(theme.teal).At(Align.BottomRight, x, 7).Sized(54, 28);
    }

    /// <summary>
    /// Neighbouring rows share the overlap, so each adds row_height less overlap. Where the cap of
    /// 62 does not apply, that is 352 divided by the count: eight requests add 44 each, 352
    /// together, and more requests do not make the board taller.
    /// </summary>
    void fit_height() => Widget.Height = padding * 2 + my.quest.Count * (row_height - overlap) + overlap * 2 + detail_height;

    Image new_row(string icon, string words)
    {
        var row = add_row(inner_width, row_height);
        // Sized from the row, so the icon shrinks with the lower rows of a long list: a row of 62
        // gives about 38.
        row.icon("icon", icon, row.Height * 0.62f).At(Align.Left, 14);
        row.label("text", words, 20, Align.Left).At(Align.Left, 62).Sized(inner_width - 78, 28);
        return row;
    }
}
