namespace Mizube.Game;

// Choosing the fish, dish, furniture or clothing of a request or a reward. An empty place name accepts every place.
public static partial class my
{
    const int fallback_dish = 5000, fallback_kagu = 9207, fallback_kigae = 7500;

    public static int random_fish_enable_get(string s_map) => pick("fish", catchable_fish(s_map), known_item.fallback_fish);

    /// <summary>The catchable fish of which the player holds the most.</summary>
    public static int most_many_fish(string s_map)
    {
        var most = catchable_fish(s_map).Aggregate(known_item.fallback_fish, (best, i) => item[i].have > item[best].have ? i : best);
        Log.Info($"Max have fish ={most}{item_d[most].name} {item[most].have}個");
        return most;
    }

    /// <summary>A filling dish that the player has cooked before.</summary>
    public static int random_cook_enable_get(string s_map)
    {
        var dishes = items_where(i =>
            item_d[i] is { kind: "料理", use_kind: "お腹" } row && is_at(row, s_map) && lv >= row.unlock_need_lv
            && item[i] is { unlock: > 0, make_num: > 0 });
        return pick("cook", dishes, fallback_dish);
    }

    /// <summary>Furniture of the temple jar ("sky") or of the chests ("trager").</summary>
    public static int random_kagu_get(string s_source)
    {
        var furniture = items_where(i => item_d[i] is { kind2: "家具" } row && row.map == s_source && row.unlock_need_lv < lv);
        return pick("kagu", furniture, fallback_kagu);
    }

    public static int random_kigae_get(string s_kind)
    {
        var clothes = items_where(i =>
            item_d[i] is { kind2: "服飾", ex: 0, name: not ("耳なし" or "尻尾・なし") } row && row.kind == s_kind && row.unlock_need_lv < lv);
        return pick("kigae", clothes, fallback_kigae);
    }

    /// <summary>The fish that the player has caught before and can comfortably catch again.</summary>
    public static List<int> catchable_fish(string s_map) => items_where(i =>
        i != known_item.chest && item[i].get_num > 0 && item_d[i] is { kind: "魚", map: not "" } row && is_at(row, s_map)
        && lv * 1.2f >= fish_need_lv(i) && lv >= row.unlock_need_lv && row.cm < fish_cm() && need_known(row.need_item));

    static bool is_at(titem_d row, string s_map) => s_map == "" || row.map == s_map;

    static int pick(string what, List<int> choices, int fallback)
    {
        var picked = choices.Count > 0 ? Dice.Pick(choices) : fallback;
        Log.Info($"Random {what} ={picked}");
        return picked;
    }
}
