namespace Mizube.Game;

/// <summary>The parts of one row of the furniture or clothes panel: an icon, a name, and a count or mark in the icon's corner.</summary>
public sealed class item_row
{
    public item_row(Image row)
    {
        back = row;
        icon = row.icon("icon", null, 36).At(Align.Left, 7);
        text = row.label("text", size: 14, align: Align.Left).At(Align.Left, 46).Sized(row.Width - 51, row.Height - 12);
        (text.Wraps, text.LineSpacing, text.Outline) = (true, 1.15f, theme.deep);
        have = row.caption("have", size: 14).At(Align.BottomLeft, 5, 5).Sized(40, 18);
        (have.TextAlign, have.Outline) = (Align.Right, theme.deep);
    }

    public Image back { get; }

    public Image icon { get; }

    public Label text { get; }

    public Label have { get; }
}
