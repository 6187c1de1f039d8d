/*
 * Builds the log's widgets under a clipped root and attaches the component to it, with separate
 * lists for lines and pop-ups.
 */
namespace Mizube.Game;

public sealed partial class mes_box_c
{
    readonly Widget mes_list_d, pop_list_d;

    mes_box_c(Widget root)
    {
        pop_list_d = root.group("pop_list").Fill();
        mes_list_d = root.group("mes_list").At(Align.BottomLeft);
        // Sets the height of mes_list_d, so that list must exist first.
        mes_pos_nomal();
    }

    public static void build(Widget canvas)
    {
        // A tall stack of lines ends under the status bar.
        var root = canvas.group("mes_box").At(Align.BottomLeft).Sized(Scene.Width, Scene.Height - theme.status_height);
        root.Clips = true;
        root.Attach(new mes_box_c(root));
    }
}
