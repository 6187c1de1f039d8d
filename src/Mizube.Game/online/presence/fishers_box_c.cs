/*
 * Builds a captioned page whose well holds a scroll view and a label for the empty case. Each call
 * of show rebuilds the strips from the list it is given, so the caller must pass the complete
 * list.
 */
namespace Mizube.Game;

/// <summary>The settings screen's page that lists the players who were lately seen.</summary>
public sealed class fishers_box_c : Component
{
    const float title_height = 48, padding = 8, line_height = 38;

    readonly ScrollView view;
    readonly Label nobody_text;

    fishers_box_c(Widget page)
    {
        page.caption("title", "最近の釣り人", 24, theme.sun).At(Align.Top, 0, -4).Sized(page.Width, 34);
        var well = page.backing("well", "well").At(Align.Bottom).Sized(page.Width, page.Height - title_height);
        view = well.Add(new ScrollView("list")).Fill(padding);
        nobody_text = well.label("nobody", "釣り人の情報はまだ届いていません", color: theme.pale).Fill(padding);
    }

    /// <summary>Fills the page.</summary>
    public static void build(Widget page) => page.Attach(new fishers_box_c(page));

    public void show(List<string> lines)
    {
        view.Content.DestroyChildren();
        view.Content.Height = lines.Count * line_height;
        nobody_text.Active = lines.Count == 0;
        foreach (var (i, line) in lines.Index())
        {
            // Offsets run downwards as negative numbers: strip 2 lies at -2 * 38 = -76 and, being
            // even, is teal.
            var strip = view.Content.Add(new Plate("fisher", i % 2 == 0 ? theme.teal : Color.Clear, radius: 8))
                .At(Align.TopLeft, 0, -i * line_height).Sized(view.Width - padding, line_height);
            // The lines hold names that other players chose, so markup stays off.
            strip.label("text", line, 16, Align.Left).Fill(padding, 4).Rich = false;
        }
    }
}
