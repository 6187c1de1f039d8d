namespace Mizube.Game;

// What a new player starts with.
public static partial class my
{
    public const string first_map = "はじまりの池";
    public const int first_karpet = 9000, first_kabe = 9100;

    /// <summary>Makes the empty item states and shelves; the first thing that a run does.</summary>
    public static void first_init()
    {
        item.Clear();
        fill_up(item, max_item);
        tana.Clear();
        fill_up(tana, max_tana_all);
    }

    public static void first_game_start_init()
    {
        (q, star, gold, lv, exp) = (0, 0, 0, 1, 0);
        (str, cook_skill, fish_skill) = (0, 0, 0);
        map = first_map;
        take_first_tools();
        wear_first_outfit();
        onaka = max_onaka();
        fish_pool = max_fish_pool();
        (grass_pool, wood_pool, stone_pool) = (max_grass_pool(), max_wood_pool(), max_stone_pool());

        foreach (var state in item)
            (state.have, state.get_num, state.unlock, state.rank) = (0, 0, 0, 0);
        foreach (var shelf in tana)
            (shelf.set_item, shelf.set_a) = (0, 0);
        Array.Clear(onaka_flug);
        Array.Clear(honahona_flug);

        first_game_start_done = 1;
        Log.Info("■ GAME DATA 初期化");
    }

    /// <summary>Dresses the player in the outfit of a new game, which is the boy's.</summary>
    public static void wear_first_outfit()
    {
        foreach (var slot in outfit_slots)
            slot.field() = slot.first;
    }

    static void take_first_tools() => (sao, esa, tate) = (first_sao, first_esa, first_tate);

    delegate ref int int_field();

    /// <summary>A static that holds an index out of one block of the catalogue, and its value in a new game.</summary>
    /// <param name="kind">The catalogue kind of the clothes that go there.</param>
    sealed record item_slot(int_field field, int block, int first, int size = 100, string kind = "");

    static readonly item_slot[] outfit_slots =
    [
        new(() => ref ear, block: 7000, first: 7003, kind: "耳"),
        new(() => ref hat, block: 7100, first: 7103, kind: "帽子"),
        new(() => ref hair, block: 7200, first: 7200, kind: "髪"),
        new(() => ref fuku, block: 7300, first: 7300, kind: "服"),
        new(() => ref under, block: 7400, first: 7400, kind: "下半身"),
        new(() => ref face, block: 7500, first: 7500, kind: "顔"),
        new(() => ref body, block: 7600, first: 7600, kind: "体"),
        new(() => ref tail, block: 7700, first: 7703, kind: "尻尾"),
        new(() => ref earing, block: 7800, first: 7800, kind: "アクセサリー"),
        new(() => ref hair_color, block: 7900, first: 7900, size: 10, kind: "髪染料"),
        new(() => ref fuku_color, block: 7910, first: 7910, size: 90, kind: "服染料"),
    ];

    static readonly item_slot[] gear_slots =
    [
        new(() => ref sao, block: first_sao, first: first_sao),
        new(() => ref esa, block: first_esa, first: first_esa),
        new(() => ref tate, block: first_tate, first: first_tate),
        new(() => ref karpet, block: first_karpet, first: first_karpet),
        new(() => ref kabe, block: first_kabe, first: first_kabe),
    ];

    static void fill_up<T>(List<T> list, int count) where T : new()
    {
        while (list.Count < count)
            list.Add(new T());
    }
}
