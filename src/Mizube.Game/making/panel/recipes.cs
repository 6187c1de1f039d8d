namespace Mizube.Game;

/// <summary>Which items each tab of the make panel lists, what they require, and which of them light the menu's badges.</summary>
public static class recipes
{
    /// <summary>The most rows of a tab. The fish book alone has no limit.</summary>
    public const int max_rows = 11;

    /// <summary>The kinds of dish that can light the badge, each with the number of its candidates that are looked at.</summary>
    static readonly (string use_kind, int window)[] dish_badges = [("釣り威力", 1), ("アイテム", 2), ("最大お腹", 4)];

    public static List<int> listed(ttab tab, string title) => tab switch
    {
        ttab.fish_book => [.. rows(row => row.kind == "魚" && row.map == title)],
        ttab.dishes => [.. dishes().Take(max_rows)],
        ttab.crafts => [.. crafts().Take(max_rows)],
        _ => [.. patterns().Where(i => my.item_d[i].ex == 0 || my.is_first_developer()).OrderByDescending(reached).Take(max_rows)],
    };

    /// <summary>What stands in the way of learning a recipe. Gold is named before skill, and skill before level.</summary>
    public static tneed need_to_learn(my.titem_d row) =>
        my.gold < row.unlock_need_gold ? tneed.gold
        : my.fish_skill < row.need_fish_skill || my.cook_skill < row.need_cook_skill ? tneed.skill
        : my.lv < row.unlock_need_lv ? tneed.lv
        : tneed.ok;

    /// <summary>What stands in the way of making an item. Dishes take no stars, and only the crafting tab takes gold.</summary>
    public static tneed need_to_make(int i_item, ttab tab) =>
        tab != ttab.dishes && my.star < my.item_d[i_item].need_star ? tneed.star
        : tab == ttab.crafts && my.gold < my.item_d[i_item].unlock_need_gold ? tneed.gold
        : !my.has_sozai(i_item) ? tneed.sozai
        : tneed.ok;

    public static string refusal(tneed need) => need switch
    {
        tneed.lv => "Lvが足りません",
        tneed.skill => "何らかのスキルが足りません",
        tneed.gold => shortage.gold,
        tneed.star => shortage.star,
        tneed.sozai => shortage.sozai,
        _ => throw new ArgumentOutOfRangeException(nameof(need)),
    };

    public static int craft_to_make() =>
        unmade_crafts().Where(reached)
            .Concat(my.held("クラフトテーブル") ? unmade_furniture() : [])
            .Take(max_rows)
            .FirstOrDefault(i => has_star_to_spare(i) && need_item_obtained(i) && my.has_sozai(i));

    public static int dish_to_make() =>
        dish_badges
            .SelectMany(badge => rows(row => my.is_ex_dish(row) && row.use_kind == badge.use_kind && my.here_or_anywhere(row))
                .Where(i => reached(i) && my.item[i] is { have: 0, unlock: >= 1 } && need_item_obtained(i))
                .Take(badge.window))
            .FirstOrDefault(my.has_sozai);

    public static int pattern_to_make() =>
        patterns().Where(i => reached(i) && has_star_to_spare(i) && need_item_held(i)).Take(max_rows).FirstOrDefault(my.has_sozai);

    static IEnumerable<int> dishes()
    {
        var local = rows(row => row.kind == "料理" && row.map == my.map).ToList();
        return
        [
            .. local.Where(i => my.item_d[i] is { use_kind: "お腹", max_make_num: 0 }),
            .. local.Where(i => my.item_d[i].use_kind is "贈り物" or "FP回復" or "アイテム" && need_item_held(i)),
            .. ex_dishes("フライパン", "釣り威力").Take(1),
            .. ex_dishes("鍋", "最大お腹").Take(3),
        ];

        IEnumerable<int> ex_dishes(string cookware, string use_kind) =>
            my.held(my.item_map_name(cookware))
                ? local.Where(i => my.item_d[i].use_kind == use_kind && my.item[i].make_num < my.item_d[i].max_make_num && !my.make_hatena(i))
                : [];
    }

    static IEnumerable<int> crafts() =>
    [
        .. unmade_crafts().Where(i => reached(i) && !my.make_hatena(i)),
        .. my.obtained("クラフトテーブル") ? unmade_furniture() : [],
        .. unmade_crafts().Where(i => !reached(i)),
    ];

    static IEnumerable<int> unmade_crafts() => rows(row => row.kind == "工作" && my.here_or_anywhere(row)).Where(i => my.item[i].have == 0);

    static IEnumerable<int> unmade_furniture() =>
        rows(row => row is { kind2: "家具", sozai.Count: > 0 } && row.map == my.map).Where(i => reached(i) && my.item[i].make_num == 0);

    static IEnumerable<int> patterns() =>
        rows(row => row is { kind2: "服飾", sozai.Count: > 0 } && row.map == my.map && (row.kind != "アクセサリー" || my.held("彫金工房")))
            .Where(i => my.item[i].have == 0);

    static IEnumerable<int> rows(Func<my.titem_d, bool> test) => my.items_where(i => my.item_d[i].name != "" && test(my.item_d[i]));

    static bool reached(int i_item) => my.lv >= my.item_d[i_item].unlock_need_lv;

    /// <summary>A badge never urges the player to spend the last star.</summary>
    static bool has_star_to_spare(int i_item) => my.item_d[i_item].need_star < my.star;

    static bool need_item_obtained(int i_item) => my.need_obtained(my.item_d[i_item].need_item);

    static bool need_item_held(int i_item) => my.need_held(my.item_d[i_item].need_item);
}
