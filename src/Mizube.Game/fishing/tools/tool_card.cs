/*
 * Lays out a fixed 404 by 164 panel with the picture on the left and a column of text beside it.
 * The constructor builds the widgets without a tool, and show fills them for one catalogue row, so
 * one card can be reused for different rows. The heading sits outside contents, which lets a
 * caller hide the rest and keep the heading.
 */
namespace Mizube.Game;

/// <summary>One half of the tool panel: a tool's picture beside its name, effect and description.</summary>
public sealed class tool_card : Widget
{
    public const float width = 404, height = 164;

    /// <summary>
    /// Text starts right of the disc and stops 8 short of the edge: 404 - 148 - 8 = 248 wide.
    /// </summary>
    const float text_x = 148, text_width = width - text_x - 8;

    readonly Label title_name, item_name, item_cm, item_about;
    readonly Image icon_cg;

    public tool_card(string name) : base(name)
    {
        Size = new(width, height);
        this.backing("back", "well").Fill();
        title_name = this.label("title", size: 16, align: Align.Left, color: theme.pale).At(Align.TopLeft, text_x, -9).Sized(text_width, 22);

        contents = this.group("contents").Fill();
        // The chain ends in icon, so the field holds the picture inside the disc; scaling it in
        // show leaves the disc's size alone.
        icon_cg = contents.Add(new Plate("disc", Color.Hex(0x5C97A3), radius: 99)).At(Align.Left, 10).Sized(128, 128).icon("icon", null, 120);
        item_name = contents.label("name", size: 24, align: Align.Left, color: Color.White).At(Align.TopLeft, text_x, -31).Sized(text_width, 31);
        item_cm = contents.label("effect", size: 20, align: Align.Left, color: theme.sun).At(Align.TopLeft, text_x, -63).Sized(text_width, 26);
        item_about = contents.paragraph("about", size: 16).At(Align.TopLeft, text_x, -93).Sized(text_width, 64);
        (item_name.Bold, item_cm.Bold) = (true, true);
    }

    /// <summary>All but the heading.</summary>
    public Widget contents { get; }

    public void show(string heading, ttool tool, int i_item)
    {
        title_name.Text = heading + tool.tab;
        (icon_cg.Picture, icon_cg.Scale) = (my.item_picture_or_none(i_item), new(tool == ttool.lure ? 0.5f : 1));
        (item_name.Text, item_cm.Text) = (my.item_d[i_item].name, tool.effect(i_item));
        // With no description, ttool.about can yield " 要Lv12"; the trim drops that leading space.
        item_about.Text = tool.about(i_item).TrimStart(' ');
    }
}
