/*
 * Builds the settings screen once, hidden: the head, the frame of pages, the row of tabs and the
 * buttons at the foot. Each page is a hidden child of pages, filled by its own class, and show
 * later leaves one of them on and lights its tab. The pages must be made before the tabs, because
 * add_tab stores the page that its tab stands for.
 */
namespace Mizube.Game;

public sealed partial class option_box_c
{
    const float tab_width = 93, tab_height = 84, footer_y = theme.banner_height + 10;

    /// <summary>
    /// A null page marks a tab that opens something outside the frame; it matches no page in show,
    /// so it stays dark.
    /// </summary>
    readonly List<(Image tab, Widget? page)> tabs = [];
    readonly Widget pages, playdata_box_d, fishers_box_d, ranking_box_d, credit_box_d, present_box_d, transport_box_d;
    readonly Widget review_box_d, name_view_button_d;

    option_box_c(Widget root)
    {
        root.icon("gear", "cg/icon_gear", 38).At(Align.TopLeft, 16, -14);
        root.label("title", "設定", 28, Align.Left).At(Align.TopLeft, 62, -15).Bold = true;
        name_view_button_d = root.button("name_view_button", "", size: 17).At(Align.TopRight, -10, -8).Sized(230, 50).Pressed(button_name_hidden);

        pages = root.panel("frame").At(Align.Top, 0, -152).Sized(560, 744).group("pages").Fill(16);
        playdata_box_c.build(playdata_box_d = page("playdata_box"));
        fishers_box_c.build(fishers_box_d = page("fishers_box"));
        ranking_c.build(ranking_box_d = page("ranking_box"));
        credits_page.build(credit_box_d = page("credit_box"), credit_icon_on);
        present_box_c.build(present_box_d = page("present_box"));

        // The save move lies over whichever page is on show.
        transport_box_d = pages.Add(new Plate("transport_box", theme.teal)).Fill().solid().Hidden();
        // As a child of pages it is switched off by show along with the rest, so a tap on a page's
        // tab also puts the save move away. It has no entry in tabs, so no tab is lit when show
        // turns to it.
        transport_c.build(transport_box_d);

        add_tab(root, "playdata_button", "データ", "icon_book", playdata_box_d, playdata_button_on);
        add_tab(root, "fishers_button", "釣り人", "icon_rod", fishers_box_d, fishers_button_on);
        add_tab(root, "ranking_button", "ランキング", "icon_ranking", ranking_box_d, ranking_button_on);
        add_tab(root, "credit_button", "クレジット", "icon_story", credit_box_d, credit_button_on);
        add_tab(root, "present_button", "プレゼント", "icon_present", present_box_d, present_button_on);
        add_tab(root, "shop_button", "ショップ", "icon_q", null, shop_button_on);

        root.button("transport_button", "データの引越", size: 19).At(Align.BottomLeft, 10, footer_y).Sized(186, 64).Pressed(transport_button_on);
        // OnStart decides whether this is seen: the player must have reached review_lv,
        // review_done must be 0 and an address must be set.
        review_box_d = root.button("review_box", "レビューを書く", "button_go", 19).At(Align.BottomLeft, 204, footer_y).Sized(186, 64)
            .Pressed(review_button_on);
        root.back_button("戻る").At(Align.BottomRight, -10, footer_y).Sized(130, 64)
            .Pressed(button_setting_c.back_button_click);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.shade("option_box", alpha: 1).Hidden();
        root.Attach(new option_box_c(root));
    }

    /// <summary>
    /// Hidden until show picks it; OnStart begins with the play data.
    /// </summary>
    Widget page(string name) => pages.group(name).Fill().Hidden();

    void add_tab(Widget root, string name, string words, string icon, Widget? its_page, Action pressed)
    {
        // tabs.Count is read before this tab joins the list, so it is the tab's own index: the
        // first stands at 10, the second at 103 and the sixth at 475.
        var tab = root.backing(name, "button_dark").At(Align.TopLeft, 10 + tabs.Count * tab_width, -64).Sized(tab_width - 2, tab_height);
        tab.Pressed(pressed).icon("icon", "cg/" + icon, 42).At(Align.Top, 0, -9);
        tab.label("text", words, 15).At(Align.Bottom, 0, 11).Sized(tab_width - 12, 20).Bold = true;
        tabs.Add((tab, its_page));
    }
}
