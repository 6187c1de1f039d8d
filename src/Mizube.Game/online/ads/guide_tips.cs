namespace Mizube.Game;

/// <summary>What the guide says on the banner, on the radio and on television.</summary>
public static class guide_tips
{
    public const string first_step = "まずは『釣り』を押して、池の魚をタップですぞ";

    /// <summary>Each with the time at which it makes sense.</summary>
    public static readonly (Func<bool> applies, string words)[] banner =
    [
        (() => !my.held("たき火"), "池に浮かぶ枝を釣れば、『作成』でたき火が作れますぞ"),
        (() => my.held("たき火") && my.cook_play_num == 0, "釣った魚を料理して食べれば、お腹がふくれますぞ"),
        (from_lv(1), "お腹は1分に1ずつ戻ります。のんびり参りましょうぞ"),
        (from_lv(1), "スタミナは使い切ると戻ります。戻ったら押し直しですぞ"),
        (from_lv(1), "一覧で明るい行は、いますぐ作れるという印ですぞ"),
        (from_lv(1), "お目当てがおらぬときは、しばし待てば入れ替わりますぞ"),
        (from_lv(1), "『設定』の中に、毎日のプレゼントが届いておりますぞ"),
        (from_lv(2), "FPは釣れる魚の残り。1時間ごとに少しずつ戻りますぞ"),
        (from_lv(3), "大物に逃げられるなら、バケツを強化するのですぞ"),
        (from_lv(3), "同じ魚を釣り続ければ、ランクがあがって★がひとつ"),
        (in_company_from_lv(3), "向こう岸の釣り人には、タップであいさつできますぞ"),
        (from_lv(5), "棚に並べた品は、留守の間にも売れてゆきますぞ"),
        (in_company_from_lv(5), "メールで届くハートは、空腹の特効薬ですぞ"),
        (from_lv(7), "料理は作るほど腕があがり、高く売れるようになりますぞ"),
        (from_lv(10), "依頼も市場も日替わりです。毎日のぞいてみなされ"),
        (from_lv(10), "夕方5時からの順位が、翌日のトロフィーになりますぞ"),
        (from_lv(12), "服や家具を作ると、もらえる経験値が増えますぞ"),
    ];

    public static readonly string[] radio =
    [
        "こちら水辺ラジオ。\n本日も絶好の釣り日和ですぞ!",
        "お便りです。『大物に逃げられました』\n…逃げた魚は、育つものですな",
        "水辺の天気は、晴れ、ときどき雷。\n雷はそれがしの寝言ですぞ",
        "腹が減っては釣りはできぬ。\nさあ、一曲聞いてひと休み!",
    ];

    /// <summary>The remarks on the fish of one programme, in turn. {0} is its name and {1} its size.</summary>
    public static readonly string[] television =
    [
        "さあ始まりました、おさかな紀行!\nまずは『{0}』の登場ですぞ",
        "続いては『{0}』。\n大きさは{1}cmほどですな",
        "おお、『{0}』!\nなんと優雅な泳ぎっぷり…",
        "『{0}』ですぞ。\n…じゅるり。おっと、失礼",
        "最後は『{0}』。\nではまた、水辺でお会いしましょうぞ!",
    ];

    static Func<bool> from_lv(int lv) => () => my.lv >= lv;

    static Func<bool> in_company_from_lv(int lv) => () => my.lv >= lv && my.settings.has_server;
}
