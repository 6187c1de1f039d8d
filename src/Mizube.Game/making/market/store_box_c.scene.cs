/*
 * Builds the market's widgets and fits them to the day's offers. build makes the frame at its
 * least height and attaches the panel, whose constructor creates the detail side once. When the
 * market opens, fit_to gives the panel, the detail and the goods picture their sizes, and
 * add_offer_row is then called for each offer.
 */
namespace Mizube.Game;

// The offers at the left, and the chosen one under the cart's awning at the right.
public sealed partial class store_box_c
{
    const float row_width = 196, row_height = 56, detail_width = 208, inner_width = detail_width - 16, least_height = 400;

    static readonly Color sold_tint = Color.Grey(0.7f), too_dear_tint = Color.Grey(0.5f), sold_ink = new(1, 0.6f, 0.6f);

    readonly Widget about_panel_d, store_done_panel_d, make_panel_d, make_button_d, q_button_d;
    readonly Label title_d, about_text, make_button_text;
    readonly Image goods_d;

    store_box_c(Widget root) : base(root, "store")
    {
        // Placed without a size, as is goods_d below: fit_to sets both whenever the market opens,
        // before anything is shown in them.
        about_panel_d = root.backing("about_panel", "well").At(Align.BottomRight, -padding, padding);
        about_panel_d.Add(new Image("awning", "cg/shop/awning") { Stretches = true }).At(Align.Top).Sized(detail_width, 40);
        about_panel_d.icon("icon", "cg/icon_store", 32).At(Align.TopLeft, 8, -52);
        title_d = about_panel_d.paragraph("title", size: 18).At(Align.TopRight, -6, -44).Sized(inner_width - 36, 48);
        (title_d.Bold, title_d.TextAlign) = (true, Align.Left);
        goods_d = about_panel_d.Add(new Image("goods")).At(Align.Top, 0, -96);

        // This group and make_panel_d lie over each other, and list_update shows one of them,
        // depending on whether the offer is sold.
        store_done_panel_d = about_panel_d.group("store_done_panel").Fill();
        store_done_panel_d.icon("icon", "cg/icon_soldout", 72).At(Align.Bottom, 0, 96);
        store_done_panel_d.label("text", "売り切れました\nまた明日どうぞ!", 18, color: sold_ink).At(Align.Bottom, 0, 30).Sized(inner_width, 56);

        make_panel_d = about_panel_d.group("make_panel").Fill();
        about_text = make_panel_d.paragraph("about_text", size: 17).At(Align.Bottom, 0, 120).Sized(inner_width, 68);
        about_text.TextAlign = Align.Top;
        q_button_d = make_panel_d.button("button_q", "Qコインショップ", "button_wood", 16).At(Align.Bottom, 0, 70).Sized(inner_width, 46);
        make_button_d = make_panel_d.button("button_make", "", size: 20).At(Align.Bottom, 0, 8).Sized(inner_width, 60);
        // The caption carries the price and changes with the chosen offer, so the button's inner
        // label, found by its name, is kept for list_update.
        make_button_text = make_button_d.Part<Label>("text");
    }

    public static void build(Widget canvas)
    {
        var root = frame(canvas, "store_box", least_height);
        root.Attach(new store_box_c(root));
    }

    /// <summary>
    /// The first amount above 0 decides, and whatever matches no case gets the experience icon. A
    /// new kind of offer needs its own case above the last one.
    /// </summary>
    static Picture picture_of(my.tstore offer) => offer switch
    {
        { item: > 0 } => my.item_picture(offer.item),
        { onaka: > 0 } => "cg/icon_onaka",
        { fp: > 0 } => "cg/icon_fp",
        { star: > 0 } => "cg/icon_star",
        _ => "cg/icon_exp",
    };

    /// <summary>The panel grows with the cart, and the picture of the goods takes the room that this gives.</summary>
    void fit_to(int offers)
    {
        // Rows overlap, so each adds row_height less overlap, and one overlap is added back for
        // the end of the list. A short list keeps the height at 400.
        Widget.Height = Math.Max(least_height, offers * (row_height - overlap) + overlap + padding * 2);
        about_panel_d.Sized(detail_width, Widget.Height - padding * 2);
        // The picture is 84 high at the least height and gains what the panel gains: a panel of
        // 450 gives 134.
        goods_d.Sized(150, 84 + Widget.Height - least_height);
    }

    void add_offer_row(my.tstore offer)
    {
        var sold = offer.done > 0;
        // Sold rows are greyed and half transparent. Unsold ones stay opaque and turn dark when
        // the price cannot be paid.
        var row = add_row(row_width, row_height);
        (row.Color, row.Alpha) = sold ? (sold_tint, 0.5f) : (can_pay(offer) ? Color.White : too_dear_tint, 1);
        row.icon("icon", sold ? "cg/icon_soldout" : "cg/icon_store", 34).At(Align.Left, 8);
        var words = sold ? my.color_rich_text("～売切～", sold_ink) : offer.name;
        var text = row.label("text", size: 17, align: Align.Left).on(theme.slate).At(Align.Left, 46).Sized(row_width - 54, row_height - 12);
        text.Outline = theme.deep;
        text.show_name(words);
    }
}
