namespace Mizube.Game.Tests;

/// <summary>
/// A player with endless patience: from a new game, takes everything that the rules let them have, and rises a level only when
/// nothing is left. Money, stars and fish never run out, but every cap and every gate holds.
/// </summary>
sealed class UnlockWalk
{
    public const int TabRows = 11;

    /// <summary>A perfect fight lands six hit points for each point of power; the catalogue leaves room for slower fingers.</summary>
    const float HitPointsPerPower = 5.5f;

    const string Jar = "水瓶『彼女の見るsky』";

    /// <summary>What the campaigns and the rankings hand out.</summary>
    static readonly string[] Prizes =
    (
        "ハロウィン おばけの服 かぼちゃのランタン かぼちゃ頭 お墓 棺桶 かぼちゃのランタン・大 かぼちゃの幽霊 "
        + "紅葉のイヤリング 松ぼっくりのライト 落ち葉飾り サンタの服 サンタのスカート クリスマスツリー 白髭 トナカイの角 サンタ帽子 "
        + "ショコラメイド服 ショコラスカート ハートの壁飾り レトロアイウェア ハートのガーラント ゴシックミニハット "
        + "雪の結晶イヤリング 雪だるまの置物 白のドレス スノーボール 白のレースのスカート 青リボンの髪飾り "
        + "花のスカート 花の植木鉢 桜の木 花のドレス 苺のイヤリング 桜の冠 袴 菖蒲の植木鉢 鯉のぼり ハイカラ着物 藤の花のかんざし 鎧飾り "
        + "長靴ズボン 紫陽花 レインコート 月の水槽 紫陽花の髪飾り でんでん虫 朝顔の植木鉢 七夕髪飾り 笹飾り 竹灯り 浴衣 スタースフィア "
        + "クリスタルトロフィー デイリー人気5トロフィー トップ1トロフィー トップ10トロフィー"
    ).Split(' ');

    /// <summary>The first tools, floor and wall, what boy and girl both start in, and the rows that stand for wearing nothing.</summary>
    static readonly int[] Given = [3000, 3100, 3200, 9000, 9100, 7300, 7600, 7003, 7103, 7703, 7800, 7900, 7910];

    /// <summary>Only old saves hold this robe, and they trade it in when they load.</summary>
    const int RetiredRobe = 7392;

    static readonly string[] Spots = ["茂み", "切り株", "岩", "星鯨の入江の岩", "ハカミア湖の茂み", "天界霊山の切り株"];

    readonly List<int> left = my.items_where(i => my.item_d[i].name != "" && i != RetiredRobe);

    public UnlockWalk()
    {
        foreach (var i in Given.Concat(Prizes.Select(my.item_num)))
            Take(i);
        for (my.lv = 1; ; my.lv++)
        {
            while (TakeAllInReach())
            {
            }
            if (my.lv >= my.max_lv())
                break;
        }
    }

    /// <summary>The level at which each row was obtained.</summary>
    public Dictionary<int, int> ReachedAt { get; } = [];

    /// <summary>The rows never obtained, each with its reason.</summary>
    public List<string> Unreached => [.. left.Select(i => $"{i} {my.item_d[i].name}: {Obstacle(i)}")];

    bool TakeAllInReach()
    {
        var before = left.Count;
        foreach (var i in left.ToArray())
            if (Obstacle(i) is null)
                Take(i);
        return left.Count < before;
    }

    void Take(int i)
    {
        var row = my.item_d[i];
        my.item[i].have = my.item[i].get_num = row.kind == "料理" ? Math.Max(1, row.max_make_num) : 1;
        (my.sao, my.esa, my.tate) = (row.kind == "竿" ? i : my.sao, row.kind == "ルアー" ? i : my.esa, row.kind == "バケツ" ? i : my.tate);
        ReachedAt[i] = my.lv;
        left.Remove(i);
    }

    /// <summary>Why a row cannot be had now, or null. It is judged standing at the row's place.</summary>
    static string? Obstacle(int i)
    {
        var row = my.item_d[i];
        var place = my.map_num(row.map);
        my.map = my.map_name(Math.Max(place, 1));
        return Level(row.unlock_need_lv)
            ?? Unless(place <= my.max_map(), $"{row.map} is closed")
            ?? Needs(row.need_item)
            ?? Source(i, row)
            ?? Unless(row.unlock_need_gold <= my.max_gold(), $"costs {row.unlock_need_gold}, over the gold cap")
            ?? Unless(row.unlock_need_gold == 0 || my.held("販売台"), "costs money before any can be earned")
            ?? Unless(row.need_star <= my.max_star(), "costs more stars than can be held");
    }

    static string? Source(int i, my.titem_d row) => row switch
    {
        { name: "宝箱" } => Level(2),
        { name: "Extra宝箱" } => Needs("太古のカギ"),
        { name: "Ultra宝箱" } => Needs("太古のカギ") ?? Needs("セドナのカギ"),
        { name: "想い出" } => Needs("依頼所") ?? Needs("第一封印門のカギ"),
        { kind: "魚", map: "" } => "lives nowhere",
        { kind: "魚", ex: 0 } => InRodsReach(row) ?? Fished(i, row),
        { kind: "魚" } => InRodsReach(row) ?? Unless(row.kind3 == Spots[my.map_num(row.map) - 1], "is at no spot") ?? Needs(row.kind3),
        { kind: "竿" or "ルアー" or "バケツ" } => Needs(row.kind + "工作キット") ?? Unless(my.item[i - 1].have > 0, "the tool before it is missing"),
        { kind: "工作" } => Made(i, row) ?? InCraftingTab(i),
        { kind: "料理" } => Cooked(row) ?? Made(i, row),
        { ex: not 0 } => "is no prize, and no list offers it",
        { kind2: "服飾", sozai.Count: > 0 } =>
            AtAPlace(row) ?? Needs("ミシン") ?? Needs(row.kind == "アクセサリー" ? "彫金工房" : "") ?? Made(i, row),
        { kind2: "家具", sozai.Count: > 0 } => AtAPlace(row) ?? Needs("クラフトテーブル") ?? Made(i, row),
        { kind: "髪" } => null,
        { kind: "床" or "壁" } => Needs("テント"),
        { kind: "顔" } => Drawn(row, Jar),
        { kind: "耳" or "尻尾" } => Drawn(row, Jar, row.kind + "の時代"),
        { kind: "体" } => Drawn(row, Jar, "マネキン"),
        { map: "sky" } => Drawn(row, Jar, "蛍苔"),
        { map: "trager" } => Drawn(row, "宝箱", "テント"),
        _ => "nothing gives it",
    };

    static string? InRodsReach(my.titem_d row) => Unless(row.cm <= my.fish_cm(), "is too long for the rod");

    static string? Fished(int i, my.titem_d row) =>
        Level(my.fish_need_lv(i))
        ?? Unless(my.fish_need_onaka(i) <= my.max_onaka(), "costs more hunger than the player has")
        ?? Unless(row.cm / 5 + 1 <= HitPointsPerPower * my.fish_str(), "is too strong for the reel");

    static string? Cooked(my.titem_d row) =>
        AtAPlace(row) ?? Needs(my.item_map_name("たき火")) ?? row.use_kind switch
        {
            "お腹" or "贈り物" or "FP回復" or "アイテム" => Unless(row.max_make_num == 0, "is marked as an Ex dish"),
            "最大お腹" or "釣り威力" when row.max_make_num < 1 || row.max_make_num > 9 => "can be made too rarely or too often",
            "最大お腹" => Needs(my.item_map_name("鍋")),
            "釣り威力" => Needs(my.item_map_name("フライパン")),
            _ => "has a use that the dishes tab does not list",
        };

    static string? Made(int i, my.titem_d row) =>
        row.sozai.Select(part => Unless(part.a <= my.max_item_have(part.item), "takes more than can be carried")
            ?? Unless(my.item[part.item].have > 0, $"lacks {my.item_d[part.item].name}")).FirstOrDefault(reason => reason is not null)
        ?? Unless(!my.make_hatena(i), "stays a question mark")
        ?? Unless(row.make_num > 0, "yields nothing");

    static string? InCraftingTab(int i)
    {
        var above = Enumerable.Range(4000, i - 4000).Count(other =>
            my.item_d[other] is { kind: "工作" } row && (row.map == "" || row.map == my.map) && my.item[other].have == 0 && !my.make_hatena(other));
        return Unless(above < TabRows, "is pushed out of the crafting tab");
    }

    /// <summary>The jar and the chests draw only what lies below the player's level.</summary>
    static string? Drawn(my.titem_d row, string source, string permit = "") => Level(row.unlock_need_lv + 1) ?? Needs(source) ?? Needs(permit);

    static string? AtAPlace(my.titem_d row) => Unless(my.map_num(row.map) > 0, "belongs to no place's tab");

    static string? Level(int level) => Unless(my.lv >= level, $"needs level {level}");

    static string? Needs(string item) => Unless(item == "" || my.held(item), $"needs {item}");

    static string? Unless(bool fine, string reason) => fine ? null : reason;
}
