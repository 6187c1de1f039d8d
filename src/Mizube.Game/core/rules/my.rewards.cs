namespace Mizube.Game;

// What ads, hearts and Q coins give, and what travel costs. Tables of upgrades list the best first.
public static partial class my
{
    /// <summary>The money of the television.</summary>
    public static int cm_reward_gold() => max_gold() / 30;

    /// <summary>The hunger that the television restores.</summary>
    public static int cm_reward_onaka_up() => (int)(max_onaka() * (best_held(television_upgrades) ?? 0.3f));

    static readonly (string item, float share)[] television_upgrades = [("テレビの超改造", 0.75f), ("テレビの特大改造", 0.6f), ("テレビの大改造", 0.45f)];

    /// <summary>The fish pool of the television, which pays it only while "テレビの魔改造" is held.</summary>
    public static int cm_reward_fp_up() => 5 + 5 * count_held(television_pool_upgrades);

    static readonly string[] television_pool_upgrades = ["テレビの魔改造Ⅱ", "テレビの魔改造Ⅲ"];

    /// <summary>The fish pool of an LCD television.</summary>
    public static int cm_reward_pool_up() => 15 + 5 * count_held(lcd_batteries);

    static readonly string[] lcd_batteries = ["液晶TVバッテリー", "液晶TVバッテリーⅡ", "液晶TVバッテリーⅢ"];

    /// <summary>The hunger that the radio restores.</summary>
    public static int cm_inter_onaka_up()
    {
        var (share, at_least) = best_held(radio_upgrades) ?? (0.3f, 5);
        return Math.Max((int)(max_onaka() * share), at_least);
    }

    static readonly (string item, (float share, int at_least))[] radio_upgrades =
    [
        ("ラジオの超々改造", (0.9f, 0)), ("ラジオの超改造", (0.8f, 0)), ("ラジオの特大改造", (0.7f, 0)),
        ("ラジオの大改造", (0.6f, 0)), ("ラジオの改造", (0.5f, 6)),
    ];

    /// <summary>The fish pool of the radio.</summary>
    public static int cm_inter_fp_up() => held("ラジオの魔改造") ? 5 : 0;

    /// <summary>The fish pool that one purchase with Q coins brings.</summary>
    public static int q_fp_up() => (max_fish_pool() - 101) / 4 + 20;

    public const int cm_remove_days = 30;

    /// <summary>The whole days that the ad removal last bought has left to run.</summary>
    public static int cm_remove_days_left() => Math.Max(0, cm_remove_days - (Clock.Now - cm_remove_buyed_time).Days);

    /// <summary>The hunger that one heart restores: the best still held decides.</summary>
    public static int heart_onaka_up() => distilled_onaka(heart_stills);

    static readonly (string item, float share)[] heart_stills = [("ハート蒸留器Ⅲ", 0.65f), ("ハート蒸留器Ⅱ", 0.55f), ("ハート蒸留器", 0.45f)];

    public static int tento_heart_onaka_up() => distilled_onaka(tento_heart_stills);

    static readonly (string item, float share)[] tento_heart_stills =
        [("テントハート蒸留器Ⅳ", 0.75f), ("テントハート蒸留器Ⅲ", 0.65f), ("テントハート蒸留器Ⅱ", 0.55f), ("テントハート蒸留器", 0.45f)];

    /// <summary>The hunger that the way to a place costs.</summary>
    public static int need_move_map_onaka(int i_map) => Math.Max(1, held("ローラースケート") ? i_map : i_map + 1);

    static int distilled_onaka((string item, float share)[] stills) =>
        best_held(stills) is { } share ? (int)(max_onaka() * share) : max_onaka() / 3;

    static T? best_held<T>((string item, T value)[] upgrades) where T : struct
    {
        foreach (var (upgrade, value) in upgrades)
            if (held(upgrade))
                return value;
        return null;
    }
}
