/*
 * Lays the page out from top to bottom: the icon and names, the list of credits, then the history
 * in the height that remains. The list grows with the credits array, so one more row takes 25 from
 * the history. A press on the icon goes to the action that the caller passes in.
 */
namespace Mizube.Game;

/// <summary>The settings screen's page that names the game and what it is made with, above the history of updates.</summary>
public static class credits_page
{
    const float list_top = 104, heading_height = 30, row_height = 25, history_width = 476;

    static readonly (string work, string licence)[] credits =
    [
        (".NET / Microsoft.Data.Sqlite", "MIT License"),
        ("SDL 3", "zlib License"),
        ("SDL3-CS", "MIT License"),
        ("Skia", "BSD 3-Clause License"),
        ("FreeType", "FreeType License"),
        ("HarfBuzz", "Old MIT License"),
        ("SkiaSharp / HarfBuzzSharp", "MIT License"),
        ("Svg.Skia / ExCSS", "MIT License"),
        ("Svg.Custom (SVG.NET)", "Microsoft Public License"),
        ("SQLite", "Public Domain"),
        ("SQLitePCLRaw", "Apache License 2.0"),
        ("フォント モトヤLマルベリ", "Apache License 2.0"),
    ];

    public static void build(Widget page, Action icon_pressed)
    {
        page.icon("credit_icon", "cg/app_icon", 92).At(Align.TopLeft, 96, -4).Pressed(icon_pressed);
        page.label("game", "水辺の王子", 38, Align.Left, theme.sun).At(Align.TopLeft, 204, -10).Sized(260, 50).Bold = true;
        page.label("game_latin", "Mizube", 20, Align.Left, theme.pale).At(Align.TopLeft, 208, -60);

        // Twelve rows of 25 plus 10 of margin above and below make a height of 320.
        var list = section(page, "credits", "ライブラリとフォント", list_top, height: credits.Length * row_height + 20);
        foreach (var (row, (work, licence)) in credits.Index())
        {
            // Offsets from the top run downwards as negative numbers: row 0 lies at -10, row 2 at
            // -60.
            list.label("work", work, 17, Align.Left).At(Align.TopLeft, 16, -10 - row * row_height).Sized(270, row_height);
            list.label("licence", licence, 17, Align.Right, theme.pale).At(Align.TopRight, -16, -10 - row * row_height).Sized(220, row_height);
        }

        // With a list of 320 this is 104 + 30 + 320 + 10 = 464. The heading's 30 comes off the
        // height as well, so the history ends at the foot of the page.
        var history_top = list_top + heading_height + list.Height + 10;
        var history = section(page, "history", "更新履歴", history_top, height: page.Height - history_top - heading_height)
            .Add(new ScrollView("scroll")).Fill(10);
        var report_text_d = history.Content.paragraph("report_text", my.report_text(), 17).At(Align.Top).Sized(history_width, 0);
        // The text's height is known only once its width is set, so the label starts at 0. Its
        // preferred height then goes to the scrolled content too, which lets the last line be
        // reached.
        history.Content.Height = report_text_d.Height = report_text_d.PreferredSize.Y;
    }

    /// <summary>
    /// top is where the heading goes and height is the well's alone, so a section takes up height +
    /// 30.
    /// </summary>
    static Widget section(Widget page, string name, string heading, float top, float height)
    {
        page.label(name + "_heading", heading, 19, Align.Left, theme.sun).At(Align.TopLeft, 8, -top).Sized(300, 28).Bold = true;
        return page.backing(name, "well").At(Align.Top, 0, -top - heading_height).Sized(page.Width, height);
    }
}
