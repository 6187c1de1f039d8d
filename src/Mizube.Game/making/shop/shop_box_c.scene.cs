/*
 * Lays out the shop page and supplies the parts that its two offers share. The constructor hands
 * one card to shop_box_c2 and one to shop_box_c3, which add their own texts and buttons and carry
 * out the purchases. Both call back into price_button and reply_line for a common look. The page
 * itself keeps only q_text, which UpdateUI fills from the purse.
 */
namespace Mizube.Game;

public sealed partial class shop_box_c
{
    /// <summary>
    /// The offers are placed by hand to suit this height: the first runs from 264 to 514 below the
    /// top, the second from 532 to 782, and the hint follows at 800. A taller card needs new
    /// offsets.
    /// </summary>
    const float card_width = 528, card_height = 250;

    public static readonly Color refusal_ink = Color.Hex(0xC0432B), success_ink = Color.Hex(0x2F7D3B);

    readonly Label q_text;

    shop_box_c(Widget root)
    {
        root.Add(new Image("awning", "cg/shop/awning") { Stretches = true }).At(Align.Top).Sized(Scene.Width, 110);
        root.caption("title", "Qコインショップ", 36, theme.sun).At(Align.Top, 0, -124).Sized(400, 48);

        var purse = root.backing("purse", "well").At(Align.Top, 0, -182).Sized(260, 62);
        purse.icon("icon", "cg/icon_q", 46).At(Align.Left, 12);
        purse.label("words", "所持", 18, color: theme.pale).At(Align.Left, 62).Sized(44, 26);
        q_text = purse.label("q_text", size: 30, align: Align.Right).At(Align.Right, -20).Sized(126, 40);
        q_text.Bold = true;

        shop_box_c2.build(card(root, "shop_fp", -264, "cg/icon_fp", "フィッシュプール回復"));
        root.label("hint", "Qコインは、依頼・宝箱・神殿で手に入ります", 18, color: theme.pale).At(Align.Top, 0, -800).Sized(card_width, 28);
        root.back_button("もどる", 24).At(Align.Bottom, 0, theme.banner_height + 44).Sized(220, 68).Pressed(button_on);

        // The last of all, because its question lies over the rest of the page.
        shop_box_c3.build(card(root, "shop_ads", -532, "cg/icon_tv", "広告削除"), root);
    }

    public static void build(Widget canvas)
    {
        // Starts hidden; shop_on activates it, and OnEnable then fills in the purse.
        var root = canvas.Add(new Plate("shop_box", theme.teal)).Fill().solid().Hidden();
        root.Attach(new shop_box_c(root));
    }

    /// <summary>The button of an offer, with its price in Q coins.</summary>
    public static Widget price_button(Widget parent, string name, int need_q)
    {
        var button = parent.button(name, $"{need_q} で購入", "button_go", 24).At(Align.BottomRight, -22, 48).Sized(236, 66);
        // The words are moved right to make room for the coin. In a width of 236 they start at 64,
        // and the coin ends at 58.
        button.Part<Label>("text").At(Align.Right, -16, 2).Sized(156, 40);
        button.icon("icon", "cg/icon_q", 40).At(Align.Left, 18, 2);
        return button;
    }

    /// <summary>The line along an offer's foot that tells how a purchase went.</summary>
    public static Label reply_line(Widget parent, string name)
    {
        // Begins in the refusal colour, so an offer that reports success here must set the colour
        // along with the text. The width leaves 24 free on either side of the card.
        var line = parent.label(name, size: 19, color: refusal_ink).At(Align.Bottom, 0, 16).Sized(card_width - 48, 28);
        line.Bold = true;
        return line;
    }

    static Widget card(Widget root, string name, float y, Picture picture, string title)
    {
        var card = root.paper(name).At(Align.Top, 0, y).Sized(card_width, card_height);
        // The radius is half the side, which makes the plate a circle. It ends at 148, and the
        // title starts at 168.
        card.Add(new Plate("halo", theme.sun.WithAlpha(0.45f), radius: 62)).At(Align.TopLeft, 24, -28).Sized(124, 124).icon("icon", picture, 92);
        card.label("title", title, 26, Align.Left, theme.ink).At(Align.TopLeft, 168, -22).Sized(336, 36).Bold = true;
        return card;
    }
}
