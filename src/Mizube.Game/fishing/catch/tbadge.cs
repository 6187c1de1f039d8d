namespace Mizube.Game;

/// <summary>What is announced over a special catch or find: the words on the ribbon, its colour and the fanfare.</summary>
public sealed record tbadge(string words, string ribbon, Color rays, string sound)
{
    public static readonly tbadge first = new("NEW!", "ribbon_new", theme.cream, "new");
    public static readonly tbadge chest = new("宝箱発見!", "ribbon_chest", theme.sun, "new");
    public static readonly tbadge rare = new("RARE!!", "ribbon_rare", Color.Hex(0xF3B8FF), "reaitem1");
}
