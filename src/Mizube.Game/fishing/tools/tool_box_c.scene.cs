/*
 * Lays out the panel: two cards stacked from the top, and at the bottom a button or a notice in
 * its place. build leaves it hidden off the left edge, from where tool_open slides it in;
 * tool_mode fills in the texts.
 */
namespace Mizube.Game;

public sealed partial class tool_box_c
{
    const float padding = 16, gap = 10, button_height = 64;

    readonly tool_card current_card, next_card;
    readonly Image button_d, unlock_button_d;
    readonly Label button_text_d, unlock_button_text_d, text_next;

    tool_box_c(Widget root)
    {
        current_card = root.Add(new tool_card("current")).At(Align.Top, 0, -padding);
        next_card = root.Add(new tool_card("next")).At(Align.Top, 0, -padding - tool_card.height - gap);
        text_next = next_card.label("text_next", size: 36, color: theme.pale);
        next_card.icon("arrow", "cg/icon_down", 36).At(Align.TopLeft, 56, 22);

        button_d = root.button("upgrade_button", "", size: 24).At(Align.Bottom, 0, padding).Sized(tool_card.width, button_height).Pressed(a);
        button_text_d = button_d.Part<Label>("text");
        button_text_d.Outline = theme.deep;
        // Has the button's place and size, as tool_mode shows just one of the two.
        unlock_button_d = root.backing("unlock_button", "well").At(Align.Bottom, 0, padding).Sized(tool_card.width, button_height);
        unlock_button_text_d = unlock_button_d.label("text", size: 22, color: theme.pale).Fill(10);
    }

    public static void build(Widget canvas)
    {
        // The height adds up from the top as 16, card, 10, card, 10, button 64, 16.
        var root = canvas.panel("tool_box").At(Align.BottomLeft, -theme.list_width, theme.banner_height)
            .Sized(theme.list_width, (padding + tool_card.height + gap) * 2 + button_height).Hidden();
        root.Attach(new tool_box_c(root));
    }
}
