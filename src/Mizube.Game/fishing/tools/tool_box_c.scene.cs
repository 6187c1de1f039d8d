namespace Mizube.Game;

public sealed partial class tool_box_c
{
    const float padding = 16, button_height = 64;

    readonly tool_column current_column, next_column;
    readonly Image button_d, unlock_button_d;
    readonly Label button_text_d, unlock_button_text_d, text_next;

    tool_box_c(Widget root)
    {
        current_column = root.Add(new tool_column("current")).At(Align.TopLeft, padding, -padding);
        next_column = root.Add(new tool_column("next")).At(Align.TopRight, -padding, -padding);
        text_next = next_column.label("text_next", size: 36, color: theme.pale);
        root.icon("arrow", "cg/icon_right", 40).At(Align.Top, 0, -96);

        const float width = theme.list_width - padding * 2;
        button_d = root.button("upgrade_button", "", size: 24).At(Align.Bottom, 0, padding).Sized(width, button_height).Pressed(a);
        button_text_d = button_d.Part<Label>("text");
        button_text_d.Outline = theme.deep;
        unlock_button_d = root.backing("unlock_button", "well").At(Align.Bottom, 0, padding).Sized(width, button_height);
        unlock_button_text_d = unlock_button_d.label("text", size: 22, color: theme.pale).Fill(10);
    }

    public static void build(Widget canvas)
    {
        var root = canvas.panel("tool_box").At(Align.BottomLeft, -theme.list_width, theme.banner_height)
            .Sized(theme.list_width, tool_column.height + button_height + padding * 2 + 8).Hidden();
        root.Attach(new tool_box_c(root));
    }
}
