/*
 * Builds the panel's widgets once and lays them out again for each tab. build makes the frame and
 * attaches the tree made by the constructor; opening a tab then calls arrange, which sizes the
 * panel and moves the shared parts, and add_item_row for each listed item. Both layouts use the
 * same widgets, so a part that one of them moves has to be placed by the other too, unless it is
 * empty or hidden there. The names given to children here are how the drawing code finds them
 * through Part.
 */
namespace Mizube.Game;

// Recipes stand in one column with the detail beside them; the fish book is a grid with the detail below it.
public sealed partial class cook_box_c
{
    /// <summary>
    /// Rows overlap, so each adds its height less the overlap, and the last gives one overlap back:
    /// 11 rows of 54 take 594 less 10 overlaps.
    /// </summary>
    const float row_width = 186, row_height = 54, recipes_height = recipes.max_rows * (row_height - overlap) + overlap;
    /// <summary>
    /// inner_width comes to 218 - 16 = 202 and half_button_width to 100, which leaves 2 between two
    /// buttons side by side.
    /// </summary>
    const float detail_width = 218, inset = 8, inner_width = detail_width - inset * 2, half_button_width = inner_width / 2 - 1;
    const float portrait_size = 72, material_height = 33, about_font = 16;
    const int material_slots = 4;

    /// <summary>A craft has no buttons to eat or sell it, and its picture grows by the room that they would take.</summary>
    const float upper_button_room = 62;

    const int book_columns = 3;
    const float book_width = theme.list_width - padding * 2, book_row_height = 48, book_detail_height = 226;

    readonly Widget cook_about_panel_d, make_panel_d, fish_panel_d, unlock_panel_d, buttons_d, portrait_d, materials_d;
    readonly Widget unlock_button_d, make_button_d, use_button_d, sell_button_d;
    readonly Widget[] sozai_box_d, fish_rare_d;
    readonly Label cook_title_d, cook_have_d, cook_sell_d, all_text_d, cook_about_d, cook_make_num_d;
    readonly Label unlcok_need_gold_d, unlcok_need_lv_d, sell_button_text_d, empty_text;
    readonly Image cook_icon_d, craft_badge_d;

    cook_box_c(Widget root) : base(root, "cook")
    {
        empty_text = root.label("empty_text", "ここで作れるものは、もうありません", 18, color: theme.pale).Fill(padding).Hidden();

        // Anchored at the bottom right, so arrange gives it just a size: at detail_width it stands
        // to the right of the rows, at book_width it lies under them.
        cook_about_panel_d = root.backing("about_panel", "well").At(Align.BottomRight, -padding, padding);
        portrait_d = cook_about_panel_d.Add(new Plate("portrait", theme.teal, radius: 14));
        cook_icon_d = portrait_d.Add(new Image("icon")).Fill(4);
        craft_badge_d = cook_about_panel_d.icon("craft_badge", "cg/tonkati", 44).At(Align.TopRight, -inset - 8, -inset - 52);
        cook_have_d = portrait_d.caption("have", size: 19).At(Align.BottomRight, 2, -2).Sized(32, 25);
        cook_have_d.Outline = theme.deep;
        cook_title_d = line("title", 19);
        cook_title_d.Bold = true;
        cook_sell_d = line("sell", 17);
        all_text_d = line("all_text", 15);
        all_text_d.Color = theme.pale;
        cook_about_d = cook_about_panel_d.paragraph("about", size: about_font);

        // Covers the same area as make_panel; list_update shows one and hides the other by the
        // item's kind.
        fish_panel_d = cook_about_panel_d.group("fish_panel").Fill(inset);
        // The spread runs add_rarity_box at once, and that adds to fish_panel_d, so the panel has
        // to be assigned first. add_material_box depends on materials_d in the same way.
        fish_rare_d = [.. Enumerable.Range(0, my.titem.rarities - 1).Select(add_rarity_box)];

        make_panel_d = cook_about_panel_d.group("make_panel").Fill(inset);
        materials_d = make_panel_d.group("materials");
        var heading = materials_d.label("heading", "素材", 14, Align.Left, theme.sun).At(Align.TopLeft, 2).Sized(inner_width - 4, 20);
        heading.label("columns", "必要 所持", 13, Align.Right, theme.pale).At(Align.Right).Sized(70, 20);
        cook_make_num_d = heading.label("make_num", size: 14, align: Align.Left, color: theme.pale).At(Align.Left, 38).Sized(86, 20);
        sozai_box_d = [.. Enumerable.Range(0, material_slots).Select(add_material_box)];

        buttons_d = make_panel_d.group("buttons").Fill();
        // on_button finds the action by the button's name, and a name missing from its switch does
        // nothing.
        make_button_d = buttons_d.button("button_make", "", size: 21).At(Align.Bottom).Sized(inner_width, 62);
        // The upper pair starts at 64, which is 2 above the make button, and is 60 high. It ends
        // at 124, the height of unlock_panel, which takes the place of the buttons while the
        // recipe is unlearned.
        use_button_d = buttons_d.button("button_use", "", "button_go", 19).At(Align.BottomLeft, 0, 64).Sized(half_button_width, 60);
        sell_button_d = buttons_d.button("button_sell", "", "button_wood", 17).At(Align.BottomRight, 0, 64).Sized(half_button_width, 60);
        // Raised to leave room for the price under it.
        sell_button_d.Part<Label>("text").At(Align.Top, 0, -7).Sized(half_button_width - 12, 23);
        sell_button_text_d = sell_button_d.label("sell_gold_text", size: 15).At(Align.Bottom, 0, 11).Sized(half_button_width - 12, 20);

        unlock_panel_d = make_panel_d.Add(new Plate("unlock_panel", theme.teal, radius: 12)).At(Align.Bottom).Sized(inner_width, 124).solid();
        unlcok_need_gold_d = unlock_panel_d.label("need_gold", size: 19).At(Align.Top, 0, -7).Sized(inner_width - 12, 26);
        unlcok_need_lv_d = unlock_panel_d.label("need_lv", size: 16).At(Align.Top, 0, -34).Sized(inner_width - 12, 22);
        unlock_button_d = unlock_panel_d.button("button_unlock", "習得する", "button_go", 20).At(Align.Bottom, 0, 6).Sized(inner_width - 14, 58);

        // Gives no position or size, because arrange sets them for the open tab.
        Label line(string name, float size)
        {
            var label = cook_about_panel_d.paragraph(name, size: size).on(theme.teal);
            (label.TextAlign, label.LineSpacing) = (Align.Left, 1.15f);
            return label;
        }
    }

    public static void build(Widget canvas)
    {
        // This height holds until arrange sets the one for the open tab.
        var root = frame(canvas, "cook_box", recipes_height + padding * 2);
        root.Attach(new cook_box_c(root));
    }

    /// <summary>Shapes the panel and its detail for the open tab.</summary>
    void arrange()
    {
        if (tab == ttab.fish_book)
        {
            // Rounds up to whole lines: 7 fish give (7 + 2) / 3 = 3 lines, and 6 give 2.
            var lines = (cook_list.Count + book_columns - 1) / book_columns;
            Widget.Height = lines * (book_row_height - overlap) + overlap + book_detail_height + padding * 2;
            cook_about_panel_d.Sized(book_width, book_detail_height);
            // cook_sell_d and materials_d are not moved for the book, since a fish leaves the
            // first empty and hides the second with make_panel.
            put(portrait_d, 0, 0, 124, 124);
            put(cook_title_d, 134, 0, 256, 30);
            put(cook_about_d, 134, 32, 256, 104);
            put(all_text_d, 2, 136, 388, 22);
        }
        else
        {
            // A craft's portrait is 72 + 62 = 134 wide, so the text beside it starts at 142 and
            // has 60 left; on the other recipe tabs it starts at 80 and has 122. What lies below
            // the portrait moves down by the same growth.
            var growth = tab == ttab.crafts ? upper_button_room : 0;
            var beside = portrait_size + growth + 8;
            Widget.Height = recipes_height + padding * 2;
            cook_about_panel_d.Sized(detail_width, recipes_height);
            put(cook_title_d, 2, 0, inner_width - 2, 46);
            put(portrait_d, 0, 48, portrait_size + growth, portrait_size + growth);
            put(cook_sell_d, beside, 48, inner_width - beside, 26 + growth);
            put(all_text_d, beside, 74, inner_width - beside, 46);
            put(cook_about_d, 2, 127 + growth, inner_width - 2, 110);
            // Placed without put, because make_panel is already inset and put would add the inset
            // twice. 238 is just past the end of the description, at 127 + 110 = 237.
            materials_d.At(Align.Top, 0, -238 - growth).Width = inner_width;
        }

        // Lets y count downward from the inset; At takes a negative offset to go down from the
        // top.
        static void put(Widget part, float x, float y, float width, float height) =>
            part.At(Align.TopLeft, inset + x, -inset - y).Sized(width, height);
    }

    /// <summary>
    /// Has to be called in the order of cook_list, because on_row looks up the item there by the
    /// row's index. The component is attached before first_mode, since drawing sets the alpha
    /// through Widget.
    /// </summary>
    void add_item_row(int i_item)
    {
        var (row, font_size) = tab == ttab.fish_book
            ? (add_row(book_width / book_columns, book_row_height, book_columns), 14)
            : (add_row(row_width, row_height), 16);
        row.Attach(new cook_c(row, i_item, font_size)).first_mode();
    }

    /// <summary>
    /// Slot 0 starts at 22, below the heading of 20, and each next slot 33 lower, so slot 3 starts
    /// at 121. A box is 31 high, which leaves a gap of 2.
    /// </summary>
    Widget add_material_box(int slot)
    {
        var box = materials_d.Add(new Plate("sozai_box", theme.teal, radius: 8))
            .At(Align.Top, 0, -22 - slot * material_height).Sized(inner_width, material_height - 2);
        box.icon("icon", null, 28).At(Align.Left, 2);
        var name = box.paragraph("name", size: 15).on(theme.teal).At(Align.Left, 33).Sized(110, material_height - 2);
        (name.TextAlign, name.LineSpacing) = (Align.Left, 1);
        box.label("need", size: 16, align: Align.Right).on(theme.teal).At(Align.Right, -32).Sized(28, 24).Bold = true;
        box.label("have", size: 16, align: Align.Right).on(theme.teal).At(Align.Right, -5).Sized(24, 24);
        return box;
    }

    Widget add_rarity_box(int slot)
    {
        // The boxes divide the inner width equally, and each is made 3 narrower than its share to
        // leave a gap.
        const float width = (book_width - inset * 2) / (my.titem.rarities - 1);
        var box = fish_panel_d.Add(new Plate("fish_rare", theme.teal, radius: 10)).At(Align.BottomLeft, slot * width).Sized(width - 3, 48);
        box.icon("icon", null, 24).At(Align.BottomLeft, 8, 2);
        var text = box.label("text", size: 16, align: Align.Right, color: theme.sun).Fill(4, 2);
        text.LineSpacing = 1.25f;
        return box;
    }
}
