namespace Mizube.Game;

public sealed partial class menu_box_c
{
    /// <summary>With its title the fullest stack ends just under the side buttons.</summary>
    const float panel_height = 660;

    readonly Widget title_d, answer_box_d;
    readonly Label text_menu_title_d, answer_text_d;

    menu_box_c(Widget root, Widget canvas)
    {
        title_d = root.Add(new Plate("menu_title_text", theme.deep.WithAlpha(0.85f), radius: 14))
            .At(Align.BottomRight, theme.menu_width).Sized(theme.menu_width, 28);
        title_d.Pressed(() => take_press(title_d.Name));
        text_menu_title_d = title_d.label("title", size: 17, color: theme.sun).Fill(8, 2);

        answer_box_d = canvas.shade("answer_box", 0.5f).Hidden();
        var card = answer_box_d.panel("card").Sized(500, 380);
        answer_text_d = card.label("question", size: 23).At(Align.Top, 0, -30).Sized(450, 236);
        card.button("no", "いいえ").At(Align.BottomLeft, 36, 30).Sized(200, 68).Pressed(() => answer_click("no"));
        card.button("yes", "はい", "button_go").At(Align.BottomRight, -36, 30).Sized(200, 68).Pressed(() => answer_click("yes"));

        add_rows();
    }

    public static void build(Widget canvas)
    {
        var root = canvas.group("menu_box").At(Align.BottomRight, 0, theme.banner_height).Sized(theme.menu_width, panel_height);
        root.Attach(new menu_box_c(root, canvas));
    }
}
