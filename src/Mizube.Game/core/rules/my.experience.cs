/*
 * Works out the experience for a catch or a find from the size of the item and from what the
 * player owns. Fractional bonuses for clothes and furniture are summed over the whole catalogue
 * and handed to draw_exp, which adds the headbands and turns the fraction into a chance. Nothing
 * is stored: each call reads item and item_d afresh, so both must be filled beforehand. The
 * per-item methods give the share of one piece and do not check whether it is owned; the summing
 * methods do that.
 */
namespace Mizube.Game;

// The experience of a catch or a find, and the bonuses that headbands, clothes and furniture add to it.
public static partial class my
{
    public static int exp_from_fish(int i_item) => draw_exp(i_item, exp_up_fuku() + exp_up_kagu());

    /// <summary>
    /// A find counts all that a catch does, plus the furniture without a recipe, at the cost of a
    /// third pass over the catalogue.
    /// </summary>
    public static int exp_from_gather(int i_item) => draw_exp(i_item, exp_up_fuku() + exp_up_kagu() + exp_up_kagu_gather());

    /// <summary>The whole part of the bonus always counts; its fraction is the chance of one point more.</summary>
    static int draw_exp(int i_item, float bonus)
    {
        // The division drops the remainder. With a size of 37, no headband and a bonus of 2.5,
        // plain is 3 + 0 + 1 = 4, and the result is 6, or 7 when the draw falls below 50.
        var plain = item_d[i_item].cm / 10 + exp_up_hatimaki() + 1;
        var lucky = Dice.Range(0, 100) < (int)(bonus % 1 * 100) ? 1 : 0;
        Log.Info(FormattableString.Invariant($"exp base={plain} bonus={bonus} lucky={lucky}"));
        return plain + (int)MathF.Floor(bonus) + lucky;
    }

    /// <summary>
    /// Held headbands add up rather than the best one counting: grades Ⅱ and Ⅲ of a line with unit
    /// 2 give 4 + 6 = 10.
    /// </summary>
    public static int exp_up_hatimaki() => named_headbands.Concat(place_headbands).Where(band => held(band.name)).Sum(band => band.exp);

    /// <summary>
    /// The names are looked up in the catalogue by exact match, so a renamed row must be renamed
    /// here too.
    /// </summary>
    static readonly (string name, int exp)[] named_headbands =
    [
        ("鮫太郎のハチマキ", 1), ("魚一のハチマキ", 1), ("魚子のハチマキ", 1), ("熊子のハチマキ", 1), ("八太のハチマキ", 1),
        ("半治のハチマキ", 1), ("水那のハチマキ", 1), ("熊介のハチマキ", 1), ("鮫次郎のハチマキ", 1), ("鮫吉のハチマキ", 1),
        ("雷角のハチマキ", 2), ("雷蔵のハチマキ", 2), ("バートンのハチマキ", 2), ("シーグルのハチマキ", 2),
        ("ロニーのハチマキ", 4), ("ザンザのハチマキ", 7), ("ヴィヒトリのハチマキ", 11), ("ヨハンのハチマキ", 15),
        ("バニラのハチマキ", 19), ("ドスミンコのハチマキ", 23), ("クールミントのハチマキ", 27), ("キスミンカのハチマキ", 31),
        ("イハキマラのハチマキ", 35), ("泡美のハチマキ", 40), ("オッドのハチマキ", 46), ("あみあみのハチマキ", 53),
        ("美香のハチマキ", 61), ("甲崎誓子のハチマキ", 70), ("コオリのハチマキ", 80), ("ジンベエのハチマキ", 91),
        ("鉄郎のハチマキ", 103), ("ぐるんぱのハチマキ", 116), ("西園寺のハチマキ", 130), ("メガのハチマキ", 145),
        ("早乙女早紀のハチマキ", 160), ("早乙女タケゾウのハチマキ", 180), ("星姫セアトレイのハチマキ", 200),
        ("ﾗｲｵﾝ･ﾛｰｽﾞのハチマキ", 250), ("シー・オリオンのハチマキ", 300), ("シー・フーのハチマキ", 350),
        ("シー・ツリーのハチマキ", 400), ("ルインのハチマキ", 500), ("ビクトリーのハチマキ", 600), ("シュプラのハチマキ", 700),
        ("ジスロフのハチマキ", 800), ("ナナのハチマキ", 900), ("おしゃまのハチマキ", 1000), ("チョコのハチマキ", 1100),
        ("マカロンのハチマキ", 1200), ("キャンディーのハチマキ", 1300), ("クッキーのハチマキ", 1400),
    ];

    static readonly (string name, int exp)[] place_headbands =
        [.. headband_grades("はじまりのハチマキ", 1), .. headband_grades("太古のハチマキ", 2), .. headband_grades("セドナのハチマキ", 3)];

    /// <summary>
    /// The multiples rise evenly up to Ⅴ, then jump to 10 and 20, so unit 3 ends at 30 and 60.
    /// </summary>
    static (string name, int exp)[] headband_grades(string band, int unit) =>
    [
        (band, unit), (band + "Ⅱ", 2 * unit), (band + "Ⅲ", 3 * unit), (band + "Ⅳ", 4 * unit),
        (band + "Ⅴ", 5 * unit), (band + "Ⅵ", 10 * unit), (band + "Ⅶ", 20 * unit),
    ];

    /// <summary>The bonus of all sewn clothes that are held.</summary>
    public static float exp_up_fuku() => sum_over_items(i =>
        item[i].have > 0 && item_d[i] is { kind2: "服飾", kind: not ("髪染料" or "服染料"), sozai.Count: > 0, unlock_need_lv: > 0 }
            ? exp_up_from_fuku(i)
            : 0);

    public static float exp_up_from_fuku(int i_item)
    {
        var row = item_d[i_item];
        // Level 23 and 3000 gold give 0.3 + 0.1 here; the steps at 20 and 23 then add 0.2 and 0.3,
        // making 0.9 before any book.
        var bonus = (row.unlock_need_lv / 10 + 1) / 10f + (row.unlock_need_lv >= 15 ? 0.1f : 0);
        foreach (var (from_lv, gold_per_step) in fuku_price_steps)
            if (row.unlock_need_lv >= from_lv)
                bonus += row.unlock_need_gold / gold_per_step / 10;
        return one_decimal(raised_by_books(bonus, style_books));
    }

    /// <summary>
    /// Steps accumulate, so a later one comes on top of those before it. The divisors are floats,
    /// which keeps the fraction of the price.
    /// </summary>
    static readonly (int from_lv, float gold_per_step)[] fuku_price_steps = [(20, 1500), (23, 1000), (25, 500), (27, 250), (28, 125), (29, 100)];

    /// <summary>
    /// All four held multiply the bonus by about 2.44, as each works on the sum so far.
    /// </summary>
    static readonly string[] style_books = ["きこなしセンス序章", "きこなしセンス第二章", "きこなしセンス第三章", "きこなしセンス第四章"];

    /// <summary>The bonus of all furniture that the player has made.</summary>
    public static float exp_up_kagu() => sum_over_items(i =>
        item[i].make_num > 0 && item_d[i] is { kind2: "家具", sozai.Count: > 0, unlock_need_lv: > 0 } ? exp_up_from_kagu(i) : 0);

    public static float exp_up_from_kagu(int i_item)
    {
        var level = item_d[i_item].unlock_need_lv;
        // Multiplying before the whole-number division matters: level 25 gives 75 / 10 = 7, so
        // 0.8, and the steps add 3.3 for 4.1. Unlike clothes, the result is not passed through
        // one_decimal.
        return raised_by_books(raised_by_steps((level * 3 / 10 + 1) / 10f, level, kagu_level_steps), furniture_books);
    }

    static readonly (int from, float add)[] kagu_level_steps = [(20, 0.3f), (23, 1), (25, 2), (27, 4), (29, 8), (31, 16)];

    static readonly string[] furniture_books =
    [
        "家具センス序章", "家具センス第二章", "家具センス第三章", "家具センス第四章",
        "家具センス第五章", "家具センス第六章", "家具センス第七章", "家具センス第八章",
    ];

    /// <summary>Beyond this many, more of one piece give no more experience.</summary>
    public const int max_bonus_count = 5;

    /// <summary>The gathering bonus of all furniture that was bought or won.</summary>
    public static float exp_up_kagu_gather() => sum_over_items(i =>
        item[i].get_num > 0 && item_d[i].kind2 == "家具"
            ? Math.Max(0, gather_exp_up_from_selling_kagu(i) * Math.Min(item[i].get_num, max_bonus_count))
            : 0);

    public static float gather_exp_up_from_selling_kagu(int i_item)
    {
        var row = item_d[i_item];
        // Pieces with a recipe earn through exp_up_kagu instead, once made.
        if (row.sozai.Count > 0)
            return 0;
        // Priced by size and footprint, with a size of 0 counted as 1: a 2 by 2 piece of size 0
        // gives 4 from the jar and 6 from elsewhere.
        if (row.kind is not ("壁" or "床"))
            return one_decimal(Math.Max(row.cm, 1) * row.xw * row.yw * (row.map == "sky" ? 1 : 1.5f));
        if (row is { unlock_need_gold: < 100, need_q: 0 })
            return 0;

        // A covering for 5000 gold and 20 Q at level 20 starts at 5 + 4 = 9, gains 5 + 10 for its
        // Q and 4 for its level, and ends at 28.
        var bonus = row.unlock_need_gold / 1000f + row.need_q / 5f;
        bonus = raised_by_steps(bonus, row.need_q, covering_q_steps);
        return one_decimal(raised_by_steps(bonus, row.unlock_need_lv, covering_level_steps));
    }

    static readonly (int from, float add)[] covering_q_steps = [(15, 5), (20, 10), (25, 15)];
    static readonly (int from, float add)[] covering_level_steps = [(20, 4), (25, 6)];

    /// <summary>
    /// Adds every step whose threshold is met, the threshold itself included, so the order of the
    /// steps does not decide which ones count.
    /// </summary>
    static float raised_by_steps(float bonus, int reached, (int from, float add)[] steps) =>
        steps.Where(step => reached >= step.from).Aggregate(bonus, (sum, step) => sum + step.add);

    /// <summary>Each book held adds a quarter, on top of the books before it.</summary>
    static float raised_by_books(float bonus, string[] books) => books.Where(held).Aggregate(bonus, (sum, _) => sum + sum * 0.25f);

    /// <summary>
    /// Calls share for every index below max_item, so share must return 0 for items that do not
    /// count.
    /// </summary>
    static float sum_over_items(Func<int, float> share)
    {
        var sum = 0f;
        for (var i = 0; i < max_item; i++)
            sum += share(i);
        return sum;
    }
}
