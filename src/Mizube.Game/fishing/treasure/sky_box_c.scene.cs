/*
 * Builds the widgets that the rest of the class shows, hides and animates. build makes the
 * full-screen root, hidden until sky_on, and attaches the component, whose private constructor
 * fills it. Later code works through the fields kept here, so what is nested in what decides which
 * things move or vanish together.
 */
namespace Mizube.Game;

// The temple hall, open to the sky, with the jar on its dais.
public sealed partial class sky_box_c
{
    readonly Widget tubo_d, trager_d, item_text_panel_d, buttons_d, button_ramune, button_q;
    readonly Image item_image;
    readonly Label item_text_d, q_num_text;
    readonly sunburst shine_d;

    sky_box_c(Widget root)
    {
        root.label("title", "神殿", 34, color: theme.ink).At(Align.Top, 0, -16).Bold = true;
        root.label("subtitle", "水瓶『彼女の見るsky』", 20, color: theme.ink).At(Align.Top, 0, -64).Sized(320, 28);
        tubo_d = root.icon("tubo", "cg/temple/jar", 250);
        tubo_d.Y = 14;

        shine_d = root.Add(sunburst.of_treasure(340, y: 296)).Hidden();
        trager_d = root.icon("trager", "cg/temple/bubble", 150);
        // Shares the rays' height, so the bubble appears in their middle. The item's picture is
        // the bubble's child and grows with it from zero.
        trager_d.Y = shine_d.Y;
        item_image = trager_d.icon("item_image", null, 100);
        item_text_panel_d = root.backing("item_text_panel", "panel").Sized(380, 84);
        item_text_panel_d.Y = 174;
        item_text_d = item_text_panel_d.label("item_text", size: 24).Fill(18, 12);
        (item_text_d.Bold, item_text_d.LineSpacing) = (true, 1.15f);

        // Holds the offerings panel, both pay buttons, the count and the back button, so sky_go
        // hides them with a single switch.
        buttons_d = root.group("buttons").Fill();
        buttons_d.panel("offerings").At(Align.Bottom, 0, 204).Sized(536, 146);
        button_ramune = pay_button("button_ramune", -128).Pressed(button_ramune_on);
        button_q = pay_button("button_q", 128).Pressed(button_q_on);
        q_num_text = buttons_d.label("q_num_text", size: 18).At(Align.Bottom, 128, 218);
        buttons_d.back_button("戻る").At(Align.BottomRight, -12, theme.banner_height + 12).Sized(120, 64)
            .Pressed(button_back_on);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.Add(new Image("sky_box", "cg/temple/hall")).Fill().solid().Hidden();
        root.Attach(new sky_box_c(root));
    }

    Image pay_button(string name, float x)
    {
        // The second line's size is fixed by its text, so the whole button is enlarged to make it readable.
        var button = buttons_d.button(name, "", size: 19).At(Align.Bottom, x, 246).Sized(180, 66);
        // 180 x 1.3 = 234 wide; with centres 256 apart at -128 and 128, a gap of 22 remains
        // between the two buttons.
        button.Scale = new(1.3f);
        button.Part<Label>("text").Bold = false;
        return button;
    }
}
