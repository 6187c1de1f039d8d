/*
 * Builds, fills and moves one line of the log. mes_on sets words, colour and icon and then sizes
 * the strip, so the line's height counts only after it. The log then calls add_y on the older
 * lines with that height, and OnFrame eases each towards its raised target.
 */
namespace Mizube.Game;

/// <summary>One line of the message log: a light strip as large as its words, which eases upward as newer lines arrive.</summary>
public sealed class mes_c : Component
{
    const float font_size = 18, icon_size = 24, gap = 3, margin = 5, padding_x = 10, padding_y = 5;
    const float darkening = 0.1f, near_enough = 0.05f;

    static readonly Color strip_color = Color.Hex(0xFFFDF6, 0.97f);

    readonly Throttle tick = new(0.033f);
    readonly Plate strip;
    readonly Image image_d;
    readonly Label text_d;
    float target_y;

    mes_c(Widget root)
    {
        strip = root.Add(new Plate("strip", strip_color, radius: 12)).At(Align.BottomLeft, margin, gap);
        image_d = strip.icon("icon", null, icon_size).At(Align.Left, padding_x / 2);
        text_d = strip.paragraph("text", size: font_size).At(Align.Right, -padding_x);
        text_d.Ground = strip_color;
    }

    public static mes_c build(Widget list)
    {
        var root = list.group("mes").At(Align.BottomLeft);
        root.Clips = true;
        return root.Attach(new mes_c(root));
    }

    public void mes_on(string s_mes, Color i_color, string s_icon)
    {
        text_d.Text = my.mes_change(s_mes);
        // Each channel drops by 0.1, so 0.6 becomes 0.5. The alpha of i_color is not carried over.
        text_d.Color = new(i_color.R - darkening, i_color.G - darkening, i_color.B - darkening);
        if (s_icon != "")
            image_d.Picture = "cg/" + s_icon;
        // Comes last because the size depends on both the text and whether a picture is set.
        fit_to_text();
    }

    public void add_y(float dy) => target_y += dy;

    protected override void OnFrame()
    {
        // Each due tick covers half the way: 40 left becomes 20, then 10, until at most 0.05
        // remains. A target below the line moves nothing.
        if (tick.Due() && target_y - Widget.Y > near_enough)
            Widget.Y += (target_y - Widget.Y) / 2;
    }

    void fit_to_text()
    {
        // The frame is 20 by 10 without a picture and 44 by 10 with one.
        var frame = new Vector2(padding_x * 2 + (image_d.Picture is null ? 0 : icon_size), padding_y * 2);
        text_d.Width = theme.list_width - margin * 2 - frame.X;
        text_d.Size = Vector2.Round(text_d.PreferredSize) + Vector2.One;
        strip.Size = text_d.Size + frame;
        // The log moves older lines by this outer height, so the gap stays free between two
        // strips.
        Widget.Size = strip.Size + new Vector2(margin, gap);
    }
}
