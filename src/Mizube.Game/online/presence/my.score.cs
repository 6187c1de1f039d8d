namespace Mizube.Game;

// The scores that the rankings compare. Everything that was ever obtained or made counts.
public static partial class my
{
    /// <summary>The points for one catch of each rarity.</summary>
    static readonly int[] overall_rare_points = [0, 50, 400, 3000, 10000], area_rare_points = [0, 100, 500, 2000, 10000];

    public static int score() => is_tester() ? 0 : lv * 1000 + cm_remove_buy_num * 500 + points_of_items(overall_points);

    public static int score_area(int i_map)
    {
        var s_map = map_name(i_map);
        return is_tester() ? 0 : points_of_items(i => item_d[i].map == s_map ? area_points(i) : 0);
    }

    static int points_of_items(Func<int, int> points) =>
        items_where(i => item[i].get_num + item[i].make_num >= 1).Aggregate(0, (sum, i) => sum + points(i));

    static int overall_points(int i_item) => handiwork_points(i_item) + 10 * item_d[i_item].need_q + item_d[i_item] switch
    {
        { kind: "魚" } => fish_points(i_item, overall_rare_points),
        { kind: "料理" } => sell_gold(i_item),
        { kind: "竿" or "ルアー" or "バケツ" } tool => 100 * (tool.unlock_need_lv + tool.need_star),
        _ => 0,
    };

    static int area_points(int i_item) => handiwork_points(i_item) + item_d[i_item].kind switch
    {
        "魚" => fish_points(i_item, area_rare_points) + item[i_item].get_num,
        "料理" => sell_gold(i_item) + item[i_item].make_num,
        _ => 0,
    };

    static int fish_points(int i_item, int[] rare_points) =>
        item[i_item].rare.Zip(rare_points, (count, points) => count * points)
            .Aggregate(sell_gold(i_item) * (item[i_item].rank + 1), (sum, points) => sum + points);

    /// <summary>Crafts, and the clothes and furniture that no Q coins bought. A crafted piece of furniture counts as both.</summary>
    static int handiwork_points(int i_item)
    {
        const int found_piece = 50;
        var row = item_d[i_item];
        var as_craft = row.kind == "工作" ? sell_gold(i_item) + 10 * row.unlock_need_lv + 100 * row.need_star : 0;
        var as_piece = row is not { kind2: "服飾" or "家具", need_q: 0 } ? 0 : row.sozai.Count == 0 ? found_piece : sell_gold(i_item);
        return as_craft + as_piece;
    }
}
