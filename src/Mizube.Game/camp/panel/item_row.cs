namespace Mizube.Game;

/// <summary>The parts of one row of the furniture or clothes panel: an icon, a name, and a count or mark in the icon's corner.</summary>
public sealed class item_row
{
    public item_row(Image row)
    {
        back = row;
        icon = row.icon("icon", null, 31).At(Align.Left, 6);
        text = row.label("text", size: 14, align: Align.Left).on(theme.slate).At(Align.Left, 40).Sized(row.Width - 44, row.Height - 12);
        (text.LineSpacing, text.Outline) = (1.15f, theme.deep);
    }

    public Image back { get; }

    public Image icon { get; }

    public Label text { get; }

    public void show_have(string s_have)
    {
        var tag = back.Add(new Plate("tag", theme.deep, radius: 7)).At(Align.BottomLeft, 5, 6);
        var have = tag.label("have", s_have, 14).Fill();
        tag.Sized(have.PreferredSize.X + 8, 19);
    }
}
