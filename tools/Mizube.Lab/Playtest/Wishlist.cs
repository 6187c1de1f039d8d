namespace Mizube.Lab;

/// <summary>What the bot is working towards, and what that leaves it free to spend.</summary>
sealed class Wishlist
{
    const int LastStation = 4032;

    /// <summary>Materials are set aside for this many wishes; keeping them for all would leave nothing to cook.</summary>
    const int PlannedWishes = 6;

    /// <summary>The bot judges a craft as a player does, by its description.</summary>
    static readonly string[] UsefulWords = ["経験値", "お腹コスト", "フィッシュプール", "販売台", "並べられる", "STORY", "依頼", "市場"];

    readonly Wish[] makeable =
    [
        .. my.items_where(i => my.item_d[i] is { sozai.Count: > 0, ex: 0 } row && (row.kind != "料理" || row.max_make_num > 0))
            .Select(i => new Wish(i, WorthOf(i))),
    ];

    readonly Dictionary<int, int> setAside = [];

    /// <summary>The wishes that can be granted at this place, the most important first.</summary>
    public List<Wish> Here { get; private set; } = [];

    /// <summary>The first fish of this place that the next gate's key still lacks.</summary>
    public int? KeyFish =>
        Here.Where(wish => wish.Row.name.Contains("封印門", StringComparison.Ordinal)).SelectMany(wish => wish.Row.sozai)
            .FirstOrDefault(material => my.item[material.item].have < material.a && my.item_d[material.item] is { ex: 0 } row && row.map == my.map)
            ?.item;

    public void Update()
    {
        var tools = ttool.all.Where(tool => my.held(tool.kit) && tool.next.name != "" && my.lv >= tool.next.unlock_need_lv)
            .Select(tool => new Wish(tool.current() + 1, tool == ttool.rod ? Worth.Essential : Worth.Useful));
        Here = [.. tools.Concat(At(my.map)).OrderBy(wish => wish.Worth)];

        setAside.Clear();
        foreach (var material in Here.Take(PlannedWishes).SelectMany(wish => wish.Row.sozai))
            setAside[material.item] = setAside.GetValueOrDefault(material.item) + material.a;
    }

    public IEnumerable<Wish> At(string place) => makeable.Where(wish => (wish.Row.map == place || wish.Row.map == "") && IsOpen(wish));

    /// <summary>How many of a material are held beyond the plans; below zero, how many are missing.</summary>
    public int Spare(int item) => my.item[item].have - setAside.GetValueOrDefault(item);

    public int EssentialNeed(int item) =>
        Here.Where(wish => wish.Worth == Worth.Essential).SelectMany(wish => wish.Row.sozai).Sum(it => it.item == item ? it.a : 0);

    /// <summary>Whether making this leaves the materials that the essential wishes need.</summary>
    public bool SparesEssentials(my.titem_d recipe) =>
        recipe.sozai.TrueForAll(material => my.item[material.item].have - material.a >= EssentialNeed(material.item));

    /// <summary>The wishes that can be paid for without taking the money, stars or materials of a more important one.</summary>
    public IEnumerable<Wish> Affordable() => Here.Where(wish => wish.HasMaterials && Fits(wish));

    bool Fits(Wish wish)
    {
        var ahead = Here.FindAll(other => other.Worth < wish.Worth);
        var ready = ahead.FindAll(other => other.HasMaterials);
        return Leaves(my.gold, wish.Gold, ready.Sum(other => other.Gold))
            && Leaves(my.star, wish.Stars, ahead.Sum(other => other.Stars))
            && (wish.Worth == Worth.Essential || SparesEssentials(wish.Row));

        static bool Leaves(int held, int price, int kept) => price == 0 || held - price >= kept;
    }

    static bool IsOpen(Wish wish)
    {
        var (row, state) = (wish.Row, my.item[wish.Item]);
        return my.lv >= row.unlock_need_lv && my.need_held(row.need_item) && row switch
        {
            { kind: "料理" } => state.make_num < row.max_make_num && my.held(Cookware(row)),
            { kind2: "家具" } => state.make_num == 0 && my.held("クラフトテーブル"),
            { kind2: "服飾" } => state.have == 0 && my.held("ミシン") && (row.kind != "アクセサリー" || my.held("彫金工房")),
            _ => state.have == 0,
        };
    }

    static string Cookware(my.titem_d dish) => (dish.map == my.first_map ? "" : dish.map + "の") + (dish.use_kind == "釣り威力" ? "フライパン" : "鍋");

    static Worth WorthOf(int item) => my.item_d[item] switch
    {
        { kind: "料理" } => Worth.Useful,
        { kind: not "工作" } or { name: "テント" } => Worth.Nice,
        _ when item <= LastStation => Worth.Essential,
        var row => UsefulWords.Any(word => row.about.Contains(word, StringComparison.Ordinal) || row.name == word) ? Worth.Useful : Worth.Nice,
    };
}
