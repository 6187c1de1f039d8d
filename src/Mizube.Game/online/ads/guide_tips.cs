using banner_tip = (bool hushes_others, System.Func<bool> applies, string words, string[] tells_of);

namespace Mizube.Game;

/// <summary>What the guide says on the banner, on the radio and on television.</summary>
public static class guide_tips
{
    public const string first_step = "まずは『釣り』を押して、池の魚をタップですぞ";

    /// <summary>
    /// Each with the time at which it makes sense, so that none points to what is done or not yet there, and the things it tells
    /// of, for which it waits until all of them are there. While a tip that hushes the others makes sense, they wait: until the
    /// first catch there is only one thing to say.
    /// </summary>
    public static readonly banner_tip[] banner =
    [
        (true, () => my.lv == 1 && my.fish_play_num == 0 && offered("釣り"), first_step, []),
        (false, () => !my.held("たき火"), "池に浮かぶ枝を釣れば、『作成』でたき火が作れますぞ", []),
        (false, () => my.held("たき火") && my.cook_play_num == 0, "釣った魚を料理して食べれば、お腹がふくれますぞ", []),
        (false, from_lv(1), "お腹は1分に1ずつ戻ります。のんびり参りましょうぞ", []),
        (false, from_lv(1), "スタミナは使い切ると戻ります。戻ったら押し直しですぞ", []),
        (false, from_lv(1), "一覧で明るい行は、いますぐ作れるという印ですぞ", []),
        (false, from_lv(1), "お目当てがおらぬときは、しばし待てば入れ替わりますぞ", []),
        (false, () => !present_box_c.taken_today, "『設定』の中に、毎日のプレゼントが届いておりますぞ", []),
        (false, from_lv(2), "FPは釣れる魚の残り。1時間ごとに少しずつ戻りますぞ", []),
        (false, always, "大物に逃げられるなら、バケツを強化するのですぞ", ["バケツ工作キット"]),
        (false, from_lv(3), "同じ魚を釣り続ければ、ランクがあがって★がひとつ", []),
        (false, in_company_from_lv(3), "向こう岸の釣り人には、タップであいさつできますぞ", []),
        (false, always, "棚に並べた品は、留守の間にも売れてゆきますぞ", ["販売台"]),
        (false, in_company_from_lv(5), "メールで届くハートは、空腹の特効薬ですぞ", []),
        (false, from_lv(7), "料理は作るほど腕があがり、高く売れるようになりますぞ", ["たき火"]),
        (false, always, "依頼も市場も日替わりです。毎日のぞいてみなされ", ["依頼所", "市場"]),
        (false, in_company_from_lv(10), "夕方5時からの順位が、翌日のトロフィーになりますぞ", []),
        (false, always, "服や家具を作ると、もらえる経験値が増えますぞ", ["ミシン", "クラフトテーブル"]),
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

    /// <summary>Where in <see cref="banner"/> the tips are that make sense just now.</summary>
    public static int[] banner_now_indices() => [.. Enumerable.Range(0, banner.Length).Where(still_applies)];

    /// <summary>
    /// Whether the tip at that place in <see cref="banner"/> still makes sense. The banner asks in every frame, so only that tip
    /// is looked at, beside those that hush the others.
    /// </summary>
    public static bool still_applies(int index) =>
        makes_sense(banner[index]) && (banner[index].hushes_others || !Array.Exists(banner, other => other.hushes_others && makes_sense(other)));

    static bool makes_sense(banner_tip tip) => tip.applies() && Array.TrueForAll(tip.tells_of, my.held);

    /// <summary>Whether the side menu shows a button of that entry just now.</summary>
    static bool offered(string s_entry) => menu_box_d.has_stage && menu_box_d.menu_list.Exists(entry => entry.name == s_entry && entry.is_shown());

    /// <summary>For a tip that waits for nothing but the things it tells of.</summary>
    static bool always() => true;

    static Func<bool> from_lv(int lv) => () => my.lv >= lv;

    static Func<bool> in_company_from_lv(int lv) => () => my.lv >= lv && my.settings.has_server;
}
