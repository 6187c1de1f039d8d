namespace Mizube.Game;

/// <summary>A place's gathering spot.</summary>
/// <param name="name">Names the camp object, the item that builds it and its menu group alike.</param>
public sealed record tspot(string name, string place, tspot.tpool pool)
{
    /// <summary>What limits the gathering at bushes, at stumps or at rocks.</summary>
    public sealed record tpool(string word, string short_name, string icon, string sound, Func<int> left, Func<int> max, Action spend);

    static readonly tpool grass =
        new("グラス", "GP", "icon_grass", "grass", () => my.grass_pool, my.max_grass_pool, () => state_box_d.grass_pool_up("", -1));

    static readonly tpool wood =
        new("ウッド", "WP", "icon_wood", "ono", () => my.wood_pool, my.max_wood_pool, () => state_box_d.wood_pool_up("", -1));

    static readonly tpool stone =
        new("ストーン", "SP", "icon_stone", "pick", () => my.stone_pool, my.max_stone_pool, () => state_box_d.stone_pool_up("", -1));

    /// <summary>In the order of their places.</summary>
    public static readonly IReadOnlyList<tspot> all =
    [
        new("茂み", "はじまりの池", grass), new("切り株", "太古の水辺", wood), new("岩", "セドナの海", stone),
        new("星鯨の入江の岩", "星鯨の入江", stone), new("ハカミア湖の茂み", "ハカミア湖", grass), new("天界霊山の切り株", "天界霊山", wood),
    ];
}
