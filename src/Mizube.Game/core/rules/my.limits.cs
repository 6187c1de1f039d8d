namespace Mizube.Game;

// The caps of the player's numbers. None is stored: each grows the moment that an item of its list is held.
public static partial class my
{
    /// <summary>The minutes between two emotes left in tents.</summary>
    public static int tento_comment_min() => held("文房具セット") ? 30 : 60;

    /// <summary>The experience needed to leave a level.</summary>
    public static int need_exp(int i_lv) => i_lv switch
    {
        <= 30 => (int)((float)Math.Pow(1.5f, i_lv - 1) * 10f),
        < 40 => (int)(float)Math.Pow(1.43f, i_lv - 1) + need_exp(30),
        _ => need_exp_from_40[Math.Min(i_lv - 40, need_exp_from_40.Length - 1)],
    };

    static readonly int[] need_exp_from_40 =
    [
        2_400_000, 2_700_000, 3_000_000, 3_400_000, 3_900_000, 4_500_000, 5_500_000, 6_600_000, 7_800_000, 8_900_000, 9_999_999,
        12_000_000, 14_000_000, 16_000_000, 18_000_000, 20_000_000, 22_000_000, 24_000_000, 26_000_000, 28_000_000, 30_000_000,
    ];

    /// <summary>The highest level: ten more for each gate up to the highest one whose key is held.</summary>
    public static int max_lv() => 10 + 10 * (Array.FindLastIndex(gate_keys, held) + 1);

    /// <summary>The highest level that any player can reach: that with every gate's key.</summary>
    public static int top_lv() => 10 + 10 * gate_keys.Length;

    /// <summary>How many places can be reached.</summary>
    public static int max_map() => 1 + count_held(gate_keys);

    static readonly string[] gate_keys =
    [
        "第一封印門のカギ", "第二封印門のカギ", "第三封印門のカギ", "第四封印門のカギ", "第五封印門のカギ",
    ];

    public static int max_gold()
    {
        var cap = 1000;
        foreach (var (room, banks) in piggy_banks)
            cap += room * count_held(banks);
        return cap;
    }

    static readonly (int room, string[] banks)[] piggy_banks =
    [
        (500,
        [
            "貯金箱", "ビー玉の貯金箱", "トタンの貯金箱", "石の貯金箱", "vuve貯金箱", "太古の貯金箱", "朱雀の貯金箱",
            "貝殻の貯金箱", "真珠の貯金箱", "青砂の貯金箱", "溶岩石の貯金箱", "月石の貯金箱", "土偶の貯金箱", "大王イカの貯金箱",
            "隕石の貯金箱", "サメの貯金箱", "古代魚の貯金箱", "星々の貯金箱", "珊瑚の貯金箱", "トルマリンの貯金箱", "銀鉱の貯金箱",
            "朝まっくの貯金箱", "丸太の貯金箱", "たこの貯金箱", "ウツボの貯金箱", "カツオの貯金箱", "ヒドラの足の貯金箱",
            "翻車魚の貯金箱", "ｼｭｰﾃｨﾝｸﾞｽﾀｰの貯金箱", "スターダストの貯金箱", "聖木の貯金箱",
            "竹原機器のﾊﾟｰﾂの貯金箱", "雪だるまの貯金箱", "スズキの貯金箱", "妖精の貯金箱", "ドラゴンの貯金箱",
            "三日月の貯金箱", "エイリアンの貯金箱", "風音の貯金箱", "雲海苔の貯金箱", "魔空木の貯金箱", "小惑星鳥の尾羽の貯金箱",
            "霊月神石の貯金箱", "ｲﾚｲｻｰｽｸﾘｰﾑの貯金箱", "夜船の影の貯金箱", "赤き鳥の貯金箱", "雷太鼓の貯金箱",
            "レインメーカーの貯金箱", "セドナの貯金箱", "池の貯金箱", "水辺の貯金箱", "海の貯金箱", "入江の貯金箱", "湖の貯金箱",
            "山の貯金箱",
        ]),
        (1000, ["池の貯金箱2", "水辺の貯金箱2", "海の貯金箱2", "入江の貯金箱2", "湖の貯金箱2", "山の貯金箱2"]),
        (1500, ["池の貯金箱3", "水辺の貯金箱3", "海の貯金箱3", "入江の貯金箱3", "湖の貯金箱3", "山の貯金箱3"]),
        (2000, ["池の貯金箱4", "水辺の貯金箱4", "海の貯金箱4", "入江の貯金箱4", "湖の貯金箱4"]),
        (2500, ["池の貯金箱5", "水辺の貯金箱5", "海の貯金箱5", "入江の貯金箱5", "湖の貯金箱5"]),
    ];

    public static int max_onaka()
    {
        var cap = 10;
        for (var i = 0; i < max_item; i++)
            if (item[i].have > 0 && item_d[i].use_kind == "最大お腹")
                cap += item[i].have * (int)item_d[i].use_a;
        return cap;
    }

    public static int max_heart() => 3 + count_held(heart_vessels);

    static readonly string[] heart_vessels =
    [
        "ハートの容器", "ハートの容器Ⅱ", "ハートの容器Ⅲ", "海のハートの容器", "太古のハートの容器", "池のハートの容器",
        "ハートの容器Ⅳ", "ハートの容器Ⅴ", "ハートの容器Ⅵ", "ハートの容器Ⅶ",
    ];

    public static int max_tento_heart() => 3 + count_held(tento_heart_vessels);

    static readonly string[] tento_heart_vessels =
    [
        "太古のテント容器", "池のテント容器", "海のテント容器", "入江のテント容器", "湖のテント容器", "山のテント容器",
    ];

    public static int max_fish_pool() => 99 + 5 * count_held(aquariums);

    static readonly string[] aquariums =
    [
        "金魚鉢", "ザリガニの水槽", "亀の水槽", "かっぱの水槽", "イカの水槽", "サメの水槽", "翻車魚の水槽", "ノーチラスの水槽",
        "エイリアンの水槽", "おっさんの水槽", "レインメーカーの水槽", "獏の水槽",
    ];

    /// <summary>What an hour adds to the fish pool.</summary>
    public static int fish_pool_up() => 4 + count_held(sluice_handles);

    static readonly string[] sluice_handles =
    [
        "池の水門のハンドル", "太古の水門のハンドル", "セドナの水門のハンドル", "星鯨の水門のハンドル", "湖の水門のハンドル",
        "山の水門のハンドル",
    ];

    /// <summary>How many shelves are in use.</summary>
    public static int max_tana() => 1 + count_held(extra_shelves);

    static readonly string[] extra_shelves =
    [
        "販売台・枠拡張", "販売台・枠拡張T", "販売台・枠拡張S", "販売台・枠拡張H",
    ];

    /// <summary>How many units fit on one shelf.</summary>
    public static int max_tana_item() => 3 + count_held(wider_shelves);

    static readonly string[] wider_shelves =
    [
        "販売台・最大数拡張", "販売台・最大数拡張2", "販売台・最大数拡張3", "販売台・最大数拡張T", "販売台・最大数拡張S",
        "販売台・最大数拡張H", "販売台・最大数拡張M", "販売台・最大数拡張R",
    ];

    public static int max_quest() => 2 + count_held(request_boards);

    static readonly string[] request_boards =
    [
        "依頼所の掲示板", "依頼所の掲示板Ⅱ", "依頼所の掲示板Ⅲ", "依頼所の掲示板Ⅳ", "依頼所の掲示板Ⅴ", "依頼所の掲示板Ⅵ",
        "依頼所の掲示板Ⅶ",
    ];

    public static int max_store() => 4 + count_held(market_carts);

    static readonly string[] market_carts =
    [
        "市場の荷車", "市場の荷車Ⅱ", "市場の荷車Ⅲ", "市場の荷車Ⅳ", "市場の荷車Ⅴ", "市場の荷車Ⅵ", "市場の荷車Ⅶ",
    ];

    /// <summary>How many of one item can be carried.</summary>
    public static int max_item_have(int i_item) => item_d[i_item] is { kind: "魚" } or { name: "銃弾" } ? 99 : 9;

    public static int max_stamina() => 10;

    public static int max_star() => 99;

    public static int max_grass_pool() => 3;

    public static int max_wood_pool() => 3;

    public static int max_stone_pool() => 3;
}
