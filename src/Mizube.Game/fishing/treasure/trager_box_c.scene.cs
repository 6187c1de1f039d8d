/*
 * Builds the title, the three chests and the button that collects the prize, under a root that
 * stays hidden until trager_mode activates it.
 */
namespace Mizube.Game;

// A treasure room with the three chests on its carpet.
public sealed partial class trager_box_c
{
    readonly Label title_text;
    readonly chest_view[] trager_d = new chest_view[3];
    readonly Widget item_get_button_d;

    trager_box_c(Widget root)
    {
        title_text = root.backing("title", "panel").At(Align.Top, 0, -210).Sized(380, 76).label("text", size: 30).on(theme.teal).Fill(20, 12);
        title_text.Bold = true;
        for (var i = 0; i < trager_d.Length; i++)
        {
            // The loop has a single i, which ends at 3; the copy gives each tap handler its own
            // index.
            var i_trager = i;
            // The chests rest at x = -184, 0 and 184.
            trager_d[i] = new(root.group($"trager{i}").Pressed(() => a(i_trager)), rest: new((i - 1) * 184, -40));
        }
        item_get_button_d = root.button("item_get_button", "受け取る", "button_go", 28).At(Align.Bottom, 0, 170).Sized(250, 76).Pressed(item_get);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.Add(new Image("trager_box", "cg/chest/vault")).Fill().solid().Hidden();
        root.Attach(new trager_box_c(root));
    }
}
