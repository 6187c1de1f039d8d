namespace Mizube.Game;

/// <summary>The stacking rules, over a list of placements in the order in which they were made.</summary>
public static class tent_layout
{
    public const int max_pieces = 150;

    /// <summary>As a height to look for: whichever is greatest.</summary>
    public const int topmost = 999;

    /// <summary>The last placement of that height that passes a test, or -1.</summary>
    public static int find(this List<my.ttento_kagu> layout, int h, Predicate<my.ttento_kagu> test)
    {
        var height = h == topmost ? layout.FindAll(test).Max(placed => (int?)placed.height) : h;
        return layout.FindLastIndex(placed => placed.height == height && test(placed));
    }

    /// <summary>Whether a placement shares a cell with an item anchored at x, y.</summary>
    public static bool meets(this my.ttento_kagu placed, int x, int y, int i_item) =>
        tfootprint.stacking(placed.item, placed.x, placed.y).overlaps(tfootprint.stacking(i_item, x, y));

    /// <summary>The height that a floor piece gets at x, y: on top of the piece that stands highest there.</summary>
    public static int height_at(this List<my.ttento_kagu> layout, int x, int y, int i_item) =>
        layout.ElementAtOrDefault(layout.find(topmost, placed => placed.meets(x, y, i_item))) is { } under
            ? under.height + my.item_d[under.item].cm
            : 0;

    /// <summary>A copy of the layout with one placement taken out, and what rested on it let down.</summary>
    /// <param name="lowest">The height below which nothing sinks.</param>
    public static List<my.ttento_kagu> without(this List<my.ttento_kagu> layout, my.ttento_kagu taken, int lowest)
    {
        var gap = tfootprint.lowering(taken.item, taken.x, taken.y);
        return layout.FindAll(placed => placed != taken).ConvertAll(placed =>
        {
            var sinks = placed.height >= taken.height && tfootprint.lowering(placed.item, placed.x, placed.y).overlaps(gap);
            var height = sinks ? Math.Max(placed.height - my.item_d[taken.item].cm, lowest) : placed.height;
            return new my.ttento_kagu { item = placed.item, x = placed.x, y = placed.y, height = height };
        });
    }
}
