namespace Mizube.Game;

/// <summary>The settings screen's page that lists the players who were lately seen.</summary>
public sealed class fishers_box_c : Component
{
    const float title_height = 48, padding = 12;

    readonly ScrollView view;
    readonly Label fishers_text, nobody_text;

    fishers_box_c(Widget page)
    {
        page.caption("title", "最近の釣り人", 24, theme.sun).At(Align.Top, 0, -4).Sized(page.Width, 34);
        var well = page.backing("well", "well").At(Align.Bottom).Sized(page.Width, page.Height - title_height);
        view = well.Add(new ScrollView("list")).Fill(padding);
        fishers_text = view.Content.paragraph("fishers_text", size: 15).At(Align.TopLeft).Sized(view.Width - padding, 0);
        (fishers_text.Rich, fishers_text.LineSpacing) = (false, 2);
        nobody_text = well.label("nobody", "釣り人の情報はまだ届いていません", color: theme.pale).Fill(padding);
    }

    /// <summary>Fills the page.</summary>
    public static void build(Widget page) => page.Attach(new fishers_box_c(page));

    public void show(string s_list)
    {
        fishers_text.Text = s_list;
        nobody_text.Active = s_list == "";
        view.Content.Height = fishers_text.Height = fishers_text.PreferredSize.Y + 1;
    }
}
