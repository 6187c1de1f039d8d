namespace Mizube.Game;

/// <summary>What the guide says on the banner, on the radio and on television.</summary>
public static class guide_tips
{
    /// <summary>Each with the level from which it makes sense.</summary>
    public static readonly (int from_lv, string words)[] banner =
    [
        (1, "お腹は1分に1ずつ戻ります。のんびり参りましょうぞ"),
        (1, "長押しで巻き上げ、疲れたら指を離してひと休みですぞ"),
        (1, "一覧で明るい行は、いますぐ作れるという印ですぞ"),
        (1, "お目当てがおらぬときは、しばし待てば入れ替わりますぞ"),
        (1, "歯車の中に、毎日の贈り物が届いておりますぞ"),
        (3, "同じ魚を釣り続ければ、ランクがあがって★がひとつ"),
        (3, "向こう岸の釣り人には、タップであいさつできますぞ"),
        (5, "棚に並べた品は、留守の間にも売れてゆきますぞ"),
        (5, "メールで届くハートは、空腹の特効薬ですぞ"),
        (7, "料理は作るほど腕があがり、高く売れるようになりますぞ"),
        (10, "依頼も市場も日替わりです。毎日のぞいてみなされ"),
        (10, "夕方5時からの順位が、翌日のトロフィーになりますぞ"),
        (12, "服や家具を作ると、もらえる経験値が増えますぞ"),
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
}
