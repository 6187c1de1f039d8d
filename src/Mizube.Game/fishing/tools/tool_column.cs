/*
 * Stacks the heading, picture, name, effect and description vertically in a panel 198 wide and 336
 * high. The constructor places the widgets once, and show then refills them from a catalogue row
 * and its ttool. The heading is kept out of contents, so the rest can be hidden without it.
 */
namespace Mizube.Game;

/// <summary>One half of the tool panel: a tool's picture, name, effect and description under a heading.</summary>
public sealed class tool_column : Widget
{
    public const float height = 336;

    const float width = 198, inner = width - 16;

    readonly Label title_name, item_name, item_cm, item_about;
    readonly Image icon_cg;

    public tool_column(string name) : base(name)
    {
        Size = new(width, height);
        this.backing("back", "well").Fill();
        title_name = this.label("title", size: 18, color: theme.pale).At(Align.Top, 0, -8).Sized(inner, 24);

        contents = this.group("contents").Fill();
        contents.Add(new Plate("disc", Color.Hex(0x3C6874), radius: 99)).At(Align.Top, 0, -36).Sized(132, 132);
        icon_cg = contents.icon("icon", null, 124);
        // The disc's centre lies 36 + 132 / 2 = 102 below the top, while the icon's Y counts from
        // the panel's middle, so 336 / 2 - 102 = 66 puts the icon on the disc.
        icon_cg.Y = height / 2 - 102;
        item_name = contents.label("name", size: 21).At(Align.Top, 0, -172).Sized(inner, 28);
        item_cm = contents.label("effect", size: 18, color: theme.sun).At(Align.Top, 0, -201).Sized(inner, 24);
        item_about = contents.paragraph("about", size: 15).At(Align.Top, 0, -230).Sized(inner, 100);
        (item_name.Bold, item_cm.Bold, item_about.TextAlign) = (true, true, Align.Top);
    }

    /// <summary>All but the heading.</summary>
    public Widget contents { get; }

    /// <summary>
    /// i_item indexes the catalogue directly, so it must be a real row; a lure's picture is drawn
    /// at half scale.
    /// </summary>
    public void show(string heading, ttool tool, int i_item)
    {
        title_name.Text = heading + tool.tab;
        (icon_cg.Picture, icon_cg.Scale) = (tool_box_c.picture(i_item), new(tool == ttool.lure ? 0.5f : 1));
        (item_name.Text, item_cm.Text, item_about.Text) = (my.item_d[i_item].name, tool.effect(i_item), tool.about(i_item));
    }
}
