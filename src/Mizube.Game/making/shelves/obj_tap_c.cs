namespace Mizube.Game;

/// <summary>The close look at a shelf that the player has tapped, with a small panel that names it.</summary>
public sealed class obj_tap_c : Component
{
    static readonly Vector3 view = new(0, 8, -5);

    readonly Label obj_tap_name;
    float menu_canvas_group_alpha;

    obj_tap_c(Widget root)
    {
        var box = root.panel("box").At(Align.Bottom, 0, theme.banner_height + 24).Sized(440, 100);
        obj_tap_name = box.label("obj_tap_name", size: 24, align: Align.Left).At(Align.Left, 28).Sized(230, 36);
        box.back_button("もどる").At(Align.Right, -20).Sized(150, 62).Pressed(obj_tap_back_button_on);
    }

    /// <summary>It covers the screen, so that the hidden menu cannot be pressed.</summary>
    public static void build(Widget canvas)
    {
        var root = canvas.group("obj_tap_box").Fill().solid().Hidden();
        root.Attach(new obj_tap_c(root));
    }

    public void obj_tap(Node shelf)
    {
        my.man_tap_mode = my.tana_tap_mode = 1;
        mes_box_d.mes_clear();
        (menu_canvas_group_alpha, menu_box_d.Widget.Alpha) = (menu_box_d.Widget.Alpha, 0);
        close_up_d.glide_to(shelf.Position + view);
        obj_tap_name.Text = "選択中>" + shelf.Get<obj_c>()?.item_name;
        Node.Active = true;
    }

    public void obj_tap_back_button_on()
    {
        menu_box_d.Widget.Alpha = menu_canvas_group_alpha;
        close_up_d.glide_back();
        Node.Active = false;
        my.man_tap_mode = my.tana_tap_mode = 0;
    }
}
