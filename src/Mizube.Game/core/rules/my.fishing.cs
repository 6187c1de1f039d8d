namespace Mizube.Game;

// The numbers of fishing and gathering: power, reach, cost and yield.
public static partial class my
{
    public const int first_sao = 3000, first_esa = 3100, first_tate = 3200;
    const int last_esa = 3128, last_tate = 3228;

    /// <summary>The hit points that a second of reeling takes from a fish.</summary>
    public static float fish_str()
    {
        var power = str + fish_skill + 1;
        for (var i = first_tate + 1; i <= Math.Min(tate, last_tate); i++)
            if (item_d[i] is { kind: "バケツ", name: not "" })
                power += 0.5f;
        for (var i = 5000; i < 5999; i++)
            if (item[i].have > 0 && item_d[i] is { kind: "料理", use_kind: "釣り威力", name: not "" })
                power += item_d[i].use_a;
        foreach (var (place, charm, bonus) in place_charms)
            if (place == map && item[charm].have > 0)
                power += bonus;
        return one_decimal(power);
    }

    static readonly (string place, int charm, float bonus)[] place_charms =
    [
        ("はじまりの池", 4156, 0.1f), ("はじまりの池", 4213, 0.2f),
        ("太古の水辺", 4157, 0.1f), ("太古の水辺", 4214, 0.2f),
        ("セドナの海", 4158, 0.1f), ("セドナの海", 4215, 0.2f),
        ("星鯨の入江", 4361, 0.1f), ("星鯨の入江", 4362, 0.2f),
        ("ハカミア湖", 4439, 0.1f), ("ハカミア湖", 4440, 0.2f),
        ("天界霊山", 4548, 0.1f), ("天界霊山", 4549, 0.2f),
    ];

    public static float gun_str() => bullets.Where(held).Aggregate(1f, (power, _) => power + 0.1f);

    static readonly string[] bullets =
        ["銅弾", "銀弾", "金弾", "白金弾", "トレジャー弾", "レティシア弾", "エミリズ弾", "小友弾", "霊弾", "雨弾"];

    /// <summary>The size of the largest fish that the rod can land.</summary>
    public static int fish_cm() => item_d[sao].cm;

    /// <summary>The seconds that a battle may last.</summary>
    public static int fish_sec() => 15;

    public static int fish_need_lv(int i_item) => item_d[i_item].cm is < 500 and var cm ? cm / 10 + 1 : 49;

    /// <summary>The hunger that catching or gathering an item costs. Each book saves one on things of its size and above.</summary>
    public static int fish_need_onaka(int i_item)
    {
        var cm = item_d[i_item].cm;
        var cost = cm / 5 + 1;
        foreach (var (book, from_cm) in angler_books)
            if (cm >= from_cm && held(book))
                cost--;
        return cost;
    }

    static readonly (string book, int from_cm)[] angler_books =
    [
        ("釣り人見習いブック", 15), ("釣り人徒弟ブック", 30), ("釣り人門徒ブック", 40), ("釣り人下級職人ブック", 50),
        ("釣り人中級職人ブック", 60), ("釣り人上級職人ブック", 70), ("釣り人名取ブック", 80), ("釣り人上級名取ブック", 90),
        ("釣り人目録ブック", 100), ("釣り人中級目録ブック", 110), ("釣り人上級目録ブック", 120), ("釣り人下級印可ブック", 130),
        ("釣り人中級印可ブック", 140), ("釣り人上級印可ブック", 150), ("釣り人下級高弟ブック", 160), ("釣り人中級高弟ブック", 170),
        ("釣り人上級高弟ブック", 180), ("釣り人特級高弟ブック", 190), ("釣り人下級皆伝ブック", 200), ("釣り人中級皆伝ブック", 210),
        ("釣り人上級皆伝ブック", 220), ("釣り人特級皆伝ブック", 230), ("釣り人下級師範ブック", 240), ("釣り人中級師範ブック", 250),
        ("釣り人上級師範ブック", 260), ("釣り人特級師範ブック", 270), ("釣り人超級師範ブック", 280),
        ("釣り人超々級師範ブック", 290), ("釣り人霞食いブック1", 300), ("釣り人霞食いブック2", 310), ("釣り人霞食いブック3", 320),
        ("釣り人霞食いブック4", 330), ("釣り人霞食いブック5", 340), ("釣り人霞食いブック6", 350),
    ];

    /// <summary>Draws how many fish one catch brings. Each lure up to the one in use may add one, and so may the fish's rank.</summary>
    public static int fish_get_num(int i_item)
    {
        var count = 1;
        for (var lure = first_esa; lure <= Math.Min(esa, last_esa); lure++)
            if (lure_odds(lure) is { } odds && item_d[lure].cm >= item_d[i_item].cm && Dice.OneIn(odds))
                count++;

        var fish_rank = item[i_item].rank;
        var chance_in_ten = fish_rank < 4 ? fish_rank : fish_rank / 2 + 1;
        var largest_bonus = fish_rank < 3 ? fish_rank : fish_rank / 2 + 1;
        if (Dice.Range(0, 10) < chance_in_ten)
            count += 1 + Dice.Range(0, largest_bonus);
        return count;
    }

    /// <summary>The n of a lure's one-in-n chance of a further fish; the third lure has none.</summary>
    static int? lure_odds(int lure) => (lure - first_esa) switch
    {
        0 or 1 => 3,
        2 => null,
        _ => 5,
    };

    /// <summary>Draws how many items one gathering brings.</summary>
    public static int gather_get_num(int i_item)
    {
        var item_rank = item[i_item].rank;
        return Dice.Range(0, 10) < item_rank ? 2 + Dice.Range(0, item_rank) : 1;
    }

    /// <summary>The total count at which an item reaches its next rank, or -1 at the last rank.</summary>
    public static int need_fish_rank(int i_item) =>
        item[i_item].rank is >= 0 and var now && now < rank_counts.Length ? rank_counts[now] : -1;

    static readonly int[] rank_counts = [10, 30, 60, 100, 200, 500, 1000, 2000, 5000, 10000];

    /// <summary>The scale at which a thing of this size is drawn.</summary>
    public static float fish_scale(float cm)
    {
        var next = Array.FindIndex(drawn_sizes, point => cm < point.cm);
        if (next <= 0)
            return drawn_sizes[next == 0 ? 0 : ^1].scale;
        var (low, high) = (drawn_sizes[next - 1], drawn_sizes[next]);
        return low.scale + (cm - low.cm) * (high.scale - low.scale) / (high.cm - low.cm);
    }

    static readonly (float cm, float scale)[] drawn_sizes =
        [(1, 0.75f), (10, 0.85f), (15, 1), (20, 1.25f), (50, 2), (100, 3), (200, 4), (500, 6), (1000, 10), (2000, 20)];

    static float one_decimal(float value) => (float)Math.Round((double)value, 1);
}
