/*
 * Builds the menu's title plate and question box, and fills the tables before the component is
 * attached. The question box belongs to the canvas and not to the menu's root, and answer_mode_on
 * closes the menu before it shows the box.
 */
namespace Mizube.Game;

public sealed partial class menu_box_c
{
    /// <summary>With its title the fullest stack ends just under the side buttons.</summary>
    const float panel_height = 660;

    readonly Widget title_d;
    readonly question_box answer_box_d;
    readonly Label text_menu_title_d;

    menu_box_c(Widget root, Widget canvas)
    {
        title_d = root.Add(new Plate("menu_title_text", theme.deep, radius: 14))
            .At(Align.BottomRight, theme.menu_width).Sized(theme.menu_width, 28);
        title_d.Pressed(() => take_press(title_d.Name));
        text_menu_title_d = title_d.label("title", size: 17, color: theme.sun).Fill(8, 2);

        answer_box_d = canvas.Add(new question_box(height: 380, font_size: 23, () => answer_click("no"), () => answer_click("yes")));

        // The rows go in through Dictionary.Add, which throws if the same group and entry are
        // registered twice.
        add_rows();
    }

    public static void build(Widget canvas)
    {
        var root = canvas.group("menu_box").At(Align.BottomRight, 0, theme.banner_height).Sized(theme.menu_width, panel_height);
        root.Attach(new menu_box_c(root, canvas));
    }
}
