namespace Mizube.Game;

public sealed partial class kigae_c
{
    const float color_width = 212, color_margin = 9, tallest_color_row = 44, color_room = 320;

    readonly Widget color_panel;
    float color_row_height;

    kigae_c(Widget root) : base(root, "kigae", lines, ("left", "right"), "試着") =>
        color_panel = root.panel("color_panel").At(Align.TopLeft, 0, Scene.Height - theme.status_height - root.Y - root.Height).Hidden();

    public static void build(Widget canvas)
    {
        var root = frame_for(canvas, "kigae_box", lines);
        root.Attach(new kigae_c(root));
    }

    void open_color_panel(int count)
    {
        color_row_height = Math.Min(color_room / count, tallest_color_row);
        color_panel.Sized(color_width, count * color_row_height + color_margin * 2).DestroyChildren();
        color_panel.Active = true;
    }

    /// <summary>Adds the next dye's row and answers its button.</summary>
    Widget add_color_row(int number, string s_name, Color ink, Color shade, Action use)
    {
        var row = color_panel.group($"color,{number}").Sized(color_width - color_margin * 2, color_row_height);
        row.At(Align.Top, 0, -color_margin - (color_panel.Children.Count - 1) * color_row_height);
        row.Add(new Plate("back", Color.Black.WithAlpha(0.65f), radius: 8)).Fill(0, 1);
        row.Add(new Plate("swatch", shade, radius: 5)).At(Align.Left, 3).Sized(11, color_row_height - 10);
        row.label("text_color_gold", s_name, 14, Align.Left, ink).on(theme.teal).At(Align.Left, 17).Sized(120, 22);
        var button = row.Add(new Plate("button_color_use", theme.teal, radius: 7)).At(Align.Right).Sized(56, color_row_height - 2);
        button.label("text", size: 15, color: Color.White).Fill().Bold = true;
        return button.Pressed(() =>
        {
            if (my.menu_enabled_off != 1 && Widget.Interactable)
                use();
        });
    }
}
