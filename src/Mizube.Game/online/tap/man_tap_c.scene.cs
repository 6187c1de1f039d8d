/*
 * Builds the panel for a tapped player, hidden until man_tap opens it. The greeting and the offers
 * lie in button_box, which is switched off while a request runs. The name, the back button and
 * about_text lie outside it, so the progress stays readable and the panel can still be closed. The
 * greeting and both gifts lead to mail_button_on with a kind, and the tent button to
 * tento_button_on. line_up_offers fits the row and the panel's height to the offers that are
 * active.
 */
namespace Mizube.Game;

public sealed partial class man_tap_c
{
    const float panel_width = 540, offer_width = 164, offer_height = 104, bare_height = 256;

    readonly Widget man_tap_box, button_box, offers, mail_button, choco_button, cake_button, tento_button, R_button, L_button;
    readonly Label man_tap_box_name, about_text;
    readonly Image man_tap_esa_image;

    man_tap_c(Widget root)
    {
        man_tap_box = root.panel("man_tap_box").At(Align.Bottom, 0, theme.banner_height + 6).Sized(panel_width, bare_height).Hidden();
        var lure = man_tap_box.backing("lure", "well").At(Align.TopLeft, 20, -18).Sized(68, 68);
        man_tap_esa_image = lure.icon("esa_image", "cg/icon_lure", 54);
        man_tap_box_name = man_tap_box.label("name", size: 26, align: Align.Left, color: theme.sun).At(Align.TopLeft, 100, -32).Sized(292, 40);
        (man_tap_box_name.Bold, man_tap_box_name.Rich) = (true, false);
        man_tap_box.back_button("とじる", 20).At(Align.TopRight, -20, -22).Sized(120, 58).Pressed(back_button_on);
        about_text = man_tap_box.label("about_text", size: 18, color: theme.pale).At(Align.Bottom, 0, 20).Sized(panel_width - 48, 52);

        button_box = man_tap_box.group("button_box").Fill();
        var greeting = button_box.group("greeting").At(Align.Top, 0, -94).Sized(panel_width - 40, 80);
        L_button = greeting.icon_button("L_button", "cg/icon_left", 38).At(Align.Left).Sized(76, 80).Pressed(L_on);
        R_button = greeting.icon_button("R_button", "cg/icon_right", 38).At(Align.Right).Sized(76, 80).Pressed(R_on);
        mail_button = greeting.button("mail_button", "手を振る", "button_go", 27).Sized(336, 80);
        // The lambda reads sel_kind_key at the press, not while the panel is being built.
        mail_button.Pressed(() => mail_button_on(mail_button, sel_kind_key));
        add_wait_text(greeting, Align.Bottom, 0, 4);

        // The row has no width of its own, since line_up_offers places its children by offsets to
        // either side of the middle.
        offers = button_box.group("offers").At(Align.Top, 0, -180).Sized(0, offer_height);
        choco_button = gift("choco_button", "チョコを贈る", tmail_kind.choco);
        cake_button = gift("cake_button", "ケーキを贈る", tmail_kind.cake);
        tento_button = offer(offers, "tento_button", "テントを見る", "cg/icon_tent").Pressed(tento_button_on);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.group("man_tap").Fill();
        root.Attach(new man_tap_c(root));
    }

    /// <summary>Centres the gifts and the visit that are on offer. With none the panel does without their row.</summary>
    void line_up_offers()
    {
        // The direct children are the gifts' groups and the tent button, so a gift leaves the row
        // only when its group is inactive, not just the button inside.
        var shown = offers.Children.Cast<Widget>().Where(button => button.Active).ToList();
        // The step is 164 + 4 = 168: three offers lie at -168, 0 and 168, two at -84 and 84.
        // Dividing by 2f keeps the half step that an even count needs.
        foreach (var (i, button) in shown.Index())
            button.X = (i - (shown.Count - 1) / 2f) * (offer_width + 4);
        // With an offer the panel is 256 + 108 = 364 high, without one 256.
        man_tap_box.Height = bare_height + (shown.Count > 0 ? offer_height + 4 : 0);
    }

    Widget gift(string name, string words, string s_kind)
    {
        // The group around the button gives the wait text a place outside it, and is what
        // line_up_offers moves.
        var place = offers.group(s_kind).Sized(offer_width, offer_height);
        var button = offer(place, name, words, null);
        button.caption("have", size: 20).At(Align.TopRight, -10, -36).Sized(44, 26);
        add_wait_text(place, Align.Top, 0, -24);
        return button.Pressed(() => mail_button_on(button, s_kind));
    }

    /// <summary>The time left lies beside its button, not in it, so that it stays bright while the button is dimmed.</summary>
    static void add_wait_text(Widget place, Vector2 align, float x, float y) =>
        place.caption("wait", size: 18, color: theme.sun).At(align, x, y).Sized(130, 24);

    /// <summary>
    /// Works for the greeting and the gifts, whose parents were given a "wait" label. The tent
    /// button lies directly in offers, which has none.
    /// </summary>
    static Label wait_text_of(Widget button) => button.Parent!.Part<Label>("wait");

    static Image offer(Widget parent, string name, string words, Picture? picture)
    {
        var button = parent.backing(name, "button").Sized(offer_width, offer_height);
        button.icon("icon", picture, 56).At(Align.Top, 0, -9);
        button.label("text", words, 18).At(Align.Bottom, 0, 13).Sized(offer_width - 20, 24).Bold = true;
        return button;
    }
}
