namespace Mizube.Harness;

public static partial class Saves
{
    /// <summary>A player of level 30 with an empty tent, the clothes button and money to spend.</summary>
    public static PreparedSave Camper => PlayedTo(level: 30).With(() =>
    {
        foreach (var index in my.items_where(i => my.item_d[i].kind2 is "家具" or "服飾" && !my.outfit().Contains(i)))
            my.item[index].have = my.item[index].get_num = 0;
        (my.karpet, my.kabe, my.tento_kagu) = (my.first_karpet, my.first_kabe, []);
        (my.honahona_flug[my.sewing_flug], my.gold, my.star, my.q) = (1, 3000, 10, 0);
    });

    /// <summary>This save with these pieces placed in its tent, in order, each on top of what is there.</summary>
    public static PreparedSave Furnished(this PreparedSave save, params (string name, int x, int y)[] pieces) => save.With(() =>
    {
        foreach (var (name, x, y) in pieces)
            Stack(my.item_num(name), x, y);
    });

    /// <summary>This save with as many pieces in its tent as fit, each on the lowest cell.</summary>
    public static PreparedSave WithFullTent(this PreparedSave save) => save.With(() =>
    {
        var small = my.items_where(i => my.item_d[i] is { kind: "家具", xw: 1, yw: 1, cm: <= 1 });
        while (my.tento_kagu.Count < tent_layout.max_pieces)
        {
            var item = small[my.tento_kagu.Count % small.Count];
            var (x, y) = tent_grid.anchors(item).MinBy(cell => my.tento_kagu.height_at(cell.x, cell.y, item));
            Stack(item, x, y);
        }
    });

    static void Stack(int item, int x, int y)
    {
        my.tento_kagu.Add(new() { item = item, x = x, y = y, height = my.tento_kagu.height_at(x, y, item) });
        my.item[item].get_num++;
    }
}
