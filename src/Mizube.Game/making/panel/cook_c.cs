/*
 * Draws one item of the list and can learn its recipe. The panel calls first_mode for a new row
 * and again when the item may have changed; it learns a free recipe, picks one of three looks and
 * ends in draw. The row keeps just the item's number and its widgets, so each drawing reads the
 * current state from my.item.
 */
namespace Mizube.Game;

/// <summary>One row of the make panel: an item, drawn by whether it is known, learned and within reach.</summary>
public sealed class cook_c : Component
{
    const float unknown_fish_alpha = 0.1f, out_of_reach_alpha = 0.5f;

    readonly Image list_haikei_d, list_icon_d;
    readonly Label list_name_d, list_have_d;

    /// <param name="row">The row's backing, already sized.</param>
    public cook_c(Image row, int i_item, float font_size)
    {
        (list_haikei_d, cook_num) = (row, i_item);
        list_icon_d = row.icon("icon", null, row.Height - 16).At(Align.Left, 6);
        list_name_d = row.paragraph("name", size: font_size).At(Align.Left, row.Height - 7).Sized(0, row.Height - 10);
        (list_name_d.TextAlign, list_name_d.LineSpacing) = (Align.Left, 1.12f);
        list_have_d = row.caption("have", size: 15).on(theme.teal).At(Align.BottomLeft, row.Height - 31, 4).Sized(24, 20);
        list_have_d.Outline = theme.deep;
        // Set after At has fixed X, so that the name takes what is left of the row, with 8 free at
        // its right.
        list_name_d.Width = row.Width - list_name_d.X - 8;
    }

    public int cook_num { get; }

    my.titem_d row => my.item_d[cook_num];

    my.titem state => my.item[cook_num];

    public void first_mode()
    {
        // Goes first, because the tests below read unlock: a free recipe is drawn as learned from
        // the start. An unknown item stays a question mark even once it is learned.
        learn_if_free();
        if (my.make_hatena(cook_num))
            draw_unknown();
        else if (state.unlock != 0)
            draw_learned();
        else
            draw_unlearned();
    }

    /// <summary>Learns the recipe without paying for it, provided that the player could.</summary>
    public void unlock_mode()
    {
        // need is bound when something is lacking, so refusal is not handed ok, for which it
        // throws.
        if (recipes.need_to_learn(row) is not tneed.ok and var need)
            mes_box_d.mes_refuse(recipes.refusal(need));
        else
            state.unlock = 1;
        first_mode();
    }

    void learn_if_free()
    {
        // Crafts and furniture are learned whatever they cost, clothes if they ask no gold, and
        // anything else if it asks neither gold nor stars.
        var is_free = row is { kind: "工作" } or { kind2: "家具" } or { unlock_need_gold: 0, kind2: "服飾" } or { unlock_need_gold: 0, need_star: 0 };
        if (!is_free || state.unlock != 0)
            return;
        state.unlock = 1;
        if (row.kind2 == "服飾")
            Log.Info("自動Unlock > " + row.name);
    }

    void draw_unknown()
    {
        var (tint, alpha) = row.kind == "魚" ? (Color.White, unknown_fish_alpha) : (Color.Grey(0.5f), out_of_reach_alpha);
        draw("cg/hatena", my.color_rich_text("？？？？", my.color_gray), "", tint, alpha);
    }

    void draw_learned()
    {
        // Furniture is matched before 工作, so an item that is both gets the furniture icon and its
        // count.
        var (icon, count) = row switch
        {
            { kind2: "家具" } => ("cg/icon_kagu", $"{state.have}"),
            { kind: "工作" } => ("cg/tonkati", ""),
            { kind2: "服飾" } => (my.kigae_icon(row.kind), ""),
            _ => (my.item_picture(cook_num), my.is_ex_dish(row) ? "" : my.have_text(cook_num)),
        };
        var name = my.is_ex_dish(row) ? my.color_rich_text(row.name, my.color_cook_kouka_light2) : row.name;
        // Dishes take no stars, so need_star is passed over for them.
        var can_make = (row.kind == "料理" || my.star >= row.need_star) && my.has_sozai(cook_num);
        draw(icon, name, count, can_make ? Color.White : Color.Grey(0.7f), 1);
    }

    void draw_unlearned()
    {
        var icon = row.kind2 == "服飾" ? my.kigae_icon(row.kind) : "cg/paper_kagu";
        var (tint, alpha) = recipes.need_to_learn(row) == tneed.ok ? (Color.White, 1) : (Color.Grey(0.8f), out_of_reach_alpha);
        draw(icon, unlearned_name(row), "", tint, alpha);
    }

    /// <summary>
    /// Shared with the detail's heading, so that the row and the heading colour an unlearned recipe
    /// alike.
    /// </summary>
    public static string unlearned_name(my.titem_d row) =>
        my.color_rich_text(row.name, my.is_ex_dish(row) ? my.color_cook_kouka_light : my.color_recipi);

    /// <summary>
    /// Sets each part, an empty count included, so a redraw leaves nothing of the look before.
    /// </summary>
    void draw(Picture icon, string name, string count, Color tint, float alpha)
    {
        (list_icon_d.Picture, list_have_d.Text, list_haikei_d.Color, Widget.Alpha) = (icon, count, tint, alpha);
        list_name_d.show_name(name);
    }
}
