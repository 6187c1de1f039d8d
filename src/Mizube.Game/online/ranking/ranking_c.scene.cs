/*
 * Builds the ranking page once: tabs at the top, then the title, the rows with a side column of
 * arrows and the jump button, and a detail panel at the bottom. Later redraws only change the
 * texts, colours, pictures and visibility of these widgets, and the avatar's dress and scale.
 * Presses are wired through answering to the handlers in the class's other half.
 */
namespace Mizube.Game;

public sealed partial class ranking_c
{
    const float tab_height = 52, list_top = 98, detail_height = 184, side_width = 96, gap = 6, preview_scale = 56;

    /// <summary>
    /// The order must match popularity_tab, overall_tab and area_tab, because a button's index plus
    /// 1 is passed on as its tab number.
    /// </summary>
    static readonly (string name, string words)[] tabs =
        [("button_rank_change", "デイリー人気"), ("button_rank_change2", "総合"), ("button_rank_change3", "エリア")];

    /// <summary>
    /// Both lists are read by position: list_d[3] is the fourth row of whichever page is shown.
    /// </summary>
    readonly List<Image> tab_buttons = [], list_d = [];
    readonly Label title_text, about_text, rank_button_text;
    readonly Widget up_d, down_d;
    readonly man_c ui_sprite_man_d;

    ranking_c(Widget page)
    {
        var tab_width = page.Width / tabs.Length;
        foreach (var (i, tab) in tabs.Index())
        {
            var button = page.button(tab.name, tab.words, size: 19).At(Align.TopLeft, i * tab_width).Sized(tab_width, tab_height);
            tab_buttons.Add(answering(button, () => change_tab(i + 1)));
        }
        title_text = page.caption("title", size: 23, color: theme.sun).At(Align.Top, 0, -tab_height - gap).Sized(page.Width, 34);

        // The rows get what the top and the detail panel leave: a page 600 high gives 600 - 98 -
        // 184 - 6 = 312.
        var list_height = page.Height - list_top - detail_height - gap;
        var rows = page.group("list").At(Align.TopLeft, 2, -list_top).Sized(page.Width - side_width - gap - 2, list_height);
        // A tap stores its place in sel before selecting, so that turning the page later keeps
        // that place.
        foreach (var place in Enumerable.Range(0, page_size))
            list_d.Add(answering(row(rows, place), () => list_click(sel = place)));

        var side = page.group("side").At(Align.TopRight, 0, -list_top).Sized(side_width, list_height);
        up_d = answering(arrow(side, "up", Align.Top), () => turn_page(-1));
        down_d = answering(arrow(side, "down", Align.Bottom), () => turn_page(1));
        // jump compares this text with to_top, so the button must start with exactly that string.
        var jump_button = answering(side.button("rank_list_button", to_top, "button_wood", 20).Sized(side_width, 72), jump);
        rank_button_text = jump_button.Part<Label>("text");

        var detail = page.backing("detail", "well").At(Align.Bottom).Sized(page.Width, detail_height);
        var stand = detail.Add(new Image("stand", "cg/online/stand")).At(Align.Left, 8).Sized(184, detail_height - 16);
        stand.Clips = true;
        var foot = stand.group("foot").At(Align.Bottom, 0, 14);
        // The enlargement sits on the foot, not on the avatar, whose own scale list_update
        // overwrites when it mirrors the figure.
        foot.Scale = new(preview_scale);
        ui_sprite_man_d = man_c.build(foot, "preview");
        about_text = detail.label("about_text", size: 20, align: Align.Left).on(theme.teal)
            .At(Align.Right, -14).Sized(page.Width - 222, detail_height - 24);
    }

    /// <summary>Fills the page.</summary>
    public static void build(Widget page) => page.Attach(new ranking_c(page));

    static Image row(Widget rows, int place)
    {
        var height = rows.Height / page_size;
        // Each row is 4 higher than its step, so it reaches into the next one.
        var row = rows.backing($"rank,{place}", "row").At(Align.TopLeft, 0, -place * height).Sized(rows.Width, height + 4);
        row.backing("mark", "mark").Fill();
        // The part names "text" and "mark" are looked up when rows are redrawn, so they must not
        // change alone.
        row.label("text", size: 19, align: Align.Left).Fill(16, 4).Rich = false;
        return row;
    }

    static Image arrow(Widget side, string name, Vector2 end) => side.icon_button(name, "cg/icon_" + name, 44).At(end).Sized(side_width, 110);
}
