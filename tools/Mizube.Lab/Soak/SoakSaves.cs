namespace Mizube.Lab;

/// <summary>The games that the monkey starts from. It earns little, so most are given the means to use every screen, or a want of them.</summary>
static class SoakSaves
{
    public static readonly game_settings Settings = new() { review_address = "https://example.org/review", transfer_sequence = "1r" };

    /// <summary>An odd number of them, so that each meets both the even and the odd seeds.</summary>
    static readonly (string Name, PreparedSave? Save)[] Starts =
    [
        ("late", Saves.Late), ("middle", Saves.Middle), ("early", Saves.Early), ("new", null),
        ("late", Saves.Late), ("middle", Saves.Middle), ("early", Saves.Early),
    ];

    public static (string Name, PreparedSave? Save) For(int seed, Random dice)
    {
        var (name, save) = Starts[(uint)seed % Starts.Length];
        Action<Random>[] twists = [Enrich, Enrich, Starve, NearLevelUp, Wander, ForgetCastle];
        return (name, twists.Where(_ => dice.Next(2) == 0).ToList().Aggregate(save, (so, twist) => so?.With(() => twist(dice))));
    }

    static void Enrich(Random dice)
    {
        (my.gold, my.star, my.q) = (my.max_gold(), my.max_star(), dice.Next(500));
        (my.heart, my.tento_heart) = (my.max_heart(), my.max_tento_heart());
        foreach (var item in my.items_where(i => my.item_d[i].kind == "魚" && my.item_d[i].unlock_need_lv <= my.lv))
            Give(item, dice.Next(my.max_item_have(item) + 1));
        foreach (var name in (string[])["宝箱", "Extra宝箱", "Ultra宝箱", "銃弾"])
            Give(my.item_num(name), dice.Next(4));
    }

    static void Starve(Random dice) => (my.onaka, my.fish_pool) = (dice.Next(3), dice.Next(10));

    static void NearLevelUp(Random _) => my.exp = my.need_exp(my.lv) - 1;

    static void Wander(Random dice) => my.map = my.map_name(1 + dice.Next(my.max_map()));

    static void ForgetCastle(Random dice) => my.castle_story = dice.Next(my.castle_story + 1);

    static void Give(int item, int count) => (my.item[item].have, my.item[item].get_num) = (count, my.item[item].get_num + count);
}
