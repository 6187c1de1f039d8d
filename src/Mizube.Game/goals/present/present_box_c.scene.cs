/*
 * Lays out the present page. build runs the private constructor, which adds the widgets to the
 * page, and attaches the result to that same page. The gift picture and both kept labels start
 * without content here, and the gift takes its Y from the sunburst, so the two move together.
 */
namespace Mizube.Game;

public sealed partial class present_box_c
{
    readonly Image gift;
    readonly Widget present_button;
    readonly Label text_present, text_about;

    present_box_c(Widget page)
    {
        page.label("title", "本日のプレゼント", 25, color: theme.sun).At(Align.Top, 0, -4).Sized(page.Width, 44).Bold = true;
        var shine = page.Add(sunburst.of_treasure(290, y: 165));
        shine.Alpha = 0.5f;
        gift = page.icon("gift", null, 190);
        gift.Y = shine.Y;

        text_about = page.backing("about", "well").At(Align.Bottom, 0, 112).Sized(page.Width - 30, 262).label("text_about", size: 25).Fill(16, 12);
        present_button = page.button("button_take", "受け取る", "button_go", 27).At(Align.Bottom, 0, 18).Sized(260, 76).Pressed(present_button_on);
        text_present = page.label("text_present", size: 21, color: theme.pale).At(Align.Bottom, 0, 40).Sized(page.Width, 32);
    }

    public static void build(Widget page) => page.Attach(new present_box_c(page));
}
