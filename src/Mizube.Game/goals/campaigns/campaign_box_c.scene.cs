/*
 * Builds the campaign panel: a hidden shade on the canvas, and on it a heading, a line of text,
 * eight stage rows and the back button. The constructor keeps the widgets that change in fields,
 * and campaign_on and draw_stage fill them in at each showing. Taps go the other way, from a row
 * to button_on and from the back button to back_button_on.
 */
namespace Mizube.Game;

public sealed partial class campaign_box_c
{
    const float row_step = 76, first_row_y = -132;

    static readonly Color incomplete_ink = theme.pale.WithAlpha(0.25f);

    readonly Label title_text, about_text, complete_text;
    readonly Widget[] button;

    campaign_box_c(Widget root)
    {
        var panel = root.panel("panel").At(Align.Bottom, 0, theme.banner_height + 8).Sized(560, 836);
        var heading = panel.backing("heading", "button_wood").At(Align.Top, 0, -14).Sized(532, 68);
        heading.icon("icon", "cg/icon_campaign", 46).At(Align.Left, 14, 2);
        title_text = heading.caption("title_text", size: 26).At(Align.Right, -20, 2).Sized(446, 36);
        about_text = panel.label("about_text", size: 21).At(Align.Top, 0, -90).Sized(520, 34);

        // A row's place in this array is its stage's index in the save, since draw_stage uses one
        // i_stage for both.
        button = [.. Enumerable.Range(0, stage_count).Select(i_stage => stage_button(panel, i_stage))];

        complete_text = panel.label("complete_text", "★ COMPLETE! ★", 30).At(Align.BottomLeft, 40, 30).Sized(320, 40);
        complete_text.Bold = true;
        panel.back_button("戻る").At(Align.BottomRight, -16, 18).Sized(130, 64).Pressed(back_button_on);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.shade("campaign_box", alpha: 0.35f).Hidden();
        root.Attach(new campaign_box_c(root));
    }

    /// <summary>
    /// Rows go down by row_step: stage 0 lies at -132, stage 7 at -132 - 7 * 76 = -664.
    /// </summary>
    Widget stage_button(Widget panel, int i_stage)
    {
        // The slot and its number stay in sight however far the stage itself is dimmed.
        var slot = panel.backing("slot", "well").At(Align.Top, 0, first_row_y - i_stage * row_step).Sized(532, row_step - 2);
        slot.label("number", $"{i_stage + 1}", 24, color: theme.sun).At(Align.Left, 6).Sized(36, 32).Bold = true;

        // draw_stage finds the row's children by these names, so a renamed part must be renamed
        // there too.
        var row = slot.backing($"stage,{i_stage}", "row").At(Align.Right).Sized(490, slot.Height).Pressed(() => button_on(i_stage));
        row.label("text_stage", size: 21, align: Align.Left, color: Color.White).At(Align.TopLeft, 16, -9).Sized(400, 28).Bold = true;
        row.label("about", size: 17, align: Align.Left, color: Color.White).At(Align.BottomLeft, 16, 12).Sized(180, 24);
        row.Add(new gauge("gauge", theme.sun)).At(Align.BottomLeft, 196, 17).Sized(100, 14);
        row.label("text_this", size: 18, align: Align.Right, color: theme.yellow).At(Align.BottomRight, -66, 12).Sized(122, 24).Bold = true;
        row.icon("icon", null, 50).At(Align.Right, -12);
        return row;
    }
}
