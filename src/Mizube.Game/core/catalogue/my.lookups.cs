namespace Mizube.Game;

// Finding items, places and rarities by name or number.
public static partial class my
{
    /// <summary>Every answer that <see cref="item_num"/> has given, misses included.</summary>
    public static Dictionary<string, int> item_list = [];

    /// <summary>The six places in the order of their numbers, which start at 1.</summary>
    public static readonly IReadOnlyList<string> map_names = [first_map, "太古の水辺", "セドナの海", "星鯨の入江", "ハカミア湖", "天界霊山"];

    public static bool is_item_index(int i_item) => i_item is >= 0 and < max_item;

    /// <summary>The index of the last row with this name, or 0.</summary>
    public static int item_num(string s_name)
    {
        if (item_list.TryGetValue(s_name, out var i_item))
            return i_item;

        i_item = s_name == "" ? 0 : last_row_named(s_name);
        if (i_item < 0)
            Log.Error($"item_num {s_name} はありません");
        return item_list[s_name] = Math.Max(i_item, 0);
    }

    static int last_row_named(string s_name) => item_d.FindLastIndex(row => row.name == s_name);

    public static int item_have(string s_name) => item[item_num(s_name)].have;

    public static bool held(string s_name) => item_have(s_name) > 0;

    /// <summary>Whether an item was ever obtained, held still or not.</summary>
    public static bool obtained(string s_name) => item[item_num(s_name)].get_num > 0;

    // The three ways in which a required item can be met. An empty name requires nothing.
    public static bool need_held(string s_need) => s_need == "" || held(s_need);

    public static bool need_obtained(string s_need) => s_need == "" || obtained(s_need);

    public static bool need_known(string s_need) => need_held(s_need) || need_obtained(s_need);

    /// <summary>Whether a row belongs to the player's place, or to none in particular.</summary>
    public static bool here_or_anywhere(titem_d row) => row.map == "" || row.map == map;

    /// <summary>The names of a line of upgrades: the plain name, then with Ⅱ, Ⅲ and so on, and with 11 or so once the numerals end.</summary>
    public static string[] series(string s_name, int count, int last_numeral = 10) =>
        [s_name, .. Enumerable.Range(2, count - 1).Select(grade => s_name + (grade <= last_numeral ? $"{(char)('Ⅰ' + grade - 1)}" : $"{grade}"))];

    /// <summary>How many different items of a kind are held.</summary>
    public static int item_have_kind(string s_kind) => items_where(i => item[i].have > 0 && item_d[i].kind == s_kind).Count;

    /// <summary>The catalogue indices that pass a test, in ascending order.</summary>
    public static List<int> items_where(Func<int, bool> test) => [.. Enumerable.Range(0, max_item).Where(test)];

    static int count_held(string[] names)
    {
        var count = 0;
        foreach (var s_name in names)
            if (held(s_name))
                count++;
        return count;
    }

    public static string map_name(int i_map) => map_names.ElementAtOrDefault(i_map - 1) ?? "";

    /// <summary>The number of a place, or 0 for any other text.</summary>
    public static int map_num(string s_map)
    {
        for (var i = 0; i < map_names.Count; i++)
            if (map_names[i] == s_map)
                return i + 1;
        return 0;
    }

    /// <summary>The name that an item has at the current place: each place has its own fish book, fire, pot and pan.</summary>
    public static string item_map_name(string s_name) => (map_num(map), s_name) switch
    {
        ( <= 1, _) => s_name,
        (var place, "魚辞典") => $"魚辞典・第{place}巻",
        (_, "たき火" or "鍋" or "フライパン") => $"{map}の{s_name}",
        _ => s_name,
    };

    public static string rare_name(int i_rare) => i_rare switch
    {
        1 => "幻",
        2 => "極",
        3 => "禁",
        4 => "じす",
        _ => "普",
    };
}
