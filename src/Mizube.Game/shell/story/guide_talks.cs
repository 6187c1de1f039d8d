/*
 * Builds the guide's talks as lists for story_box_c, with spoken lines and cue words such as
 * honahona_on in one sequence. The level-up talks hold no entrance, because lvup_on puts
 * lvup_close, honahona_on and dark_on before them and after_lvup behind them. The methods build
 * their lists anew, so my.name and my.lv are read at the moment of the call. The cues with an
 * argument are found by Contains, so a spoken line must not contain a word such as "onaka,".
 */
namespace Mizube.Game;

/// <summary>What the guide says when a game begins and at the early level-ups. Each list is a story for the story player.</summary>
public static class guide_talks
{
    const string praise_again = "おめでとうございます!\nまたLvがあがりましたな…!";
    const string farewell = "では失礼致します。とおぉー!!";

    /// <summary>The level-up talks in the order in which they are told, each with the level that must have been reached.</summary>
    public static readonly IReadOnlyList<(int from_lv, Func<List<string>> lines)> level_ups =
        [(1, on_destiny), (2, on_experience), (3, on_crafts), (4, on_bright_rows), (5, on_shadows), (9, on_stars)];

    /// <summary>
    /// honahona_on has to come before dark_on, which shows the speaker plate only if
    /// my.honahona_mode is already above 0. The list needs no closing cue: when it runs out,
    /// play_head calls story_close, which sends the guide away.
    /// </summary>
    public static List<string> opening() =>
    [
        "honahona_on",
        "dark_on",
        "(ゴゴゴゴ…)",
        $"おお…!!\nついにお目覚めになられましたな! {my.name}様!",
        "それがしは、vuveの雷猫と恐れられた、伝説の守護神ホーナホーナ!",
        $"この瞬間より、{my.name}様におつかえ致します!",
        "おや?\nそれがしの神々しさに驚かれているご様子…",
        $"{my.name}様はこの国の王子ですぞ…\nこれしきのことでひるまれては困りますな、フォッフオッ",
        "…とにもかくにも、釣りをするのです!",
        "『…王子が釣りをすればするほど、その国に平和と繁栄もたらす』…という言い伝えが昔からあるのです",
        $"{my.name}様、どうかこの国の未来のため、釣りをしまくって下され!",
        "…というわけで、またお会いしましょうぞ!\nとぉー!!",
    ];

    /// <summary>
    /// Spoken lines only, with no cue to bring the guide on or open the dark panel. Unless
    /// dark_mode is already on, story_box_c writes such lines to the log.
    /// </summary>
    public static string[] first_sewing() =>
    [
        "なんと!　ついに服まで作れるようになりましたな!",
        $"さすがは{my.name}様でございます!",
        "仕立てた服は、もちろん身につけることができますぞ",
        "画面の左上に、着替えのしるしが出ております。\nそこが王子の衣装部屋でございます",
        "Lvが上がるほど、縫える型紙も増えていきますぞ。\nそれがしの分も、いつか…フォッフォッ",
        "ささ、できたての一着に、さっそく袖を通してみて下され!",
    ];

    /// <summary>
    /// The last entry waits for no tap: feed passes the 10 after the comma to onaka_up_s, saves and
    /// goes on.
    /// </summary>
    static List<string> on_destiny() =>
    [
        "おめでとうございます!\nLvがあがりましたな…!",
        $"やはり…!\n{my.name}様こそ、vuveの伝説に語られる『宿命の星』のお方に違いありませぬ",
        "その星のもとに生まれた王子は、釣れば釣るほど霊力を増し、やがて世界を救うのだとか…",
        $"vuveの雷猫と恐れられたそれがしにも、{my.name}様のようなお力はございませぬ",
        "さあ、もっともっと釣るのです!\n世界の命運は、その竿にかかっておりますぞ!",
        farewell,
        "onaka,10",
    ];

    static List<string> on_experience() =>
    [
        praise_again,
        "もうお気づきですかな?\n魚を釣ると、経験値が手に入ります",
        "その経験値がいっぱいまでたまると、このようにLvがあがるのです",
        "ただし、釣りをすればお腹が減ります。\n王子といえども、空腹には勝てませぬ",
        "大きな魚ほどお腹は減りますが、そのぶん経験値もたっぷりですぞ",
        "経験値は、魚が10cm大きくなるごとに増えてゆきます。\n覚えておいて損はありませぬ",
        $"{my.name}様のご成長を引き続きお祈りしておりますぞ!",
        farewell,
        "onaka,10",
    ];

    static List<string> on_crafts() =>
    [
        praise_again,
        "ところで、『作成』の中にある『工作』は、もうご覧になりましたかな?",
        $"{my.name}様のLvがあがり、釣った魚の種類が増えるほど、作れる物も増えてゆくのです",
        "こまめにのぞいて、作れる物があれば、すぐに作ってしまいましょう",
        "なあに、心配はご無用。\n今のうちは、何を作っても無駄にはなりませぬ",
        "それに、ある工作が、別の工作を作る条件になっていることもございます",
        "釣りの合間や、お腹が減って動けぬときこそ、『工作』の出番ですぞ",
        "それがしも手伝いたいのは山々ですが…\nなにぶん、この肉球でしてな。フォッフオッ",
        farewell,
        "onaka,10",
    ];

    static List<string> on_bright_rows() =>
    [
        praise_again,
        "ひとつ豆知識を。\n料理や工作の一覧では、いま作れる物が明るく表示されるのです",
        "『料理』を開いて明るい行があれば、それはすぐに作れるという印ですぞ",
        $"小さなことではありますが、{my.name}様のお役に立てば幸いでございます",
        farewell,
        "onaka,10",
    ];

    static List<string> on_shadows() =>
    [
        praise_again,
        "水の中をよくご覧下され。\n何cmかという大きさと魚影で、狙う魚の見当がつくのです",
        "慣れてくれば、料理や工作に必要な魚だけを狙って釣ることもできましょう",
        "お目当ての魚がおらぬときは、しばらく他のことをなさるのが一番",
        "魚は案外すぐに入れ替わるものです。\n果報は寝て待て、ですな",
        farewell,
        "onaka,10",
    ];

    /// <summary>
    /// lvup_on takes finished lines and raises my.lv only after the banner, so my.lv + 1 names the
    /// new level: 9 gives Lv10.
    /// </summary>
    static List<string> on_stars() =>
    [
        $"{my.name}様、おめでとうございます!\nついに…、Lv{my.lv + 1}に到達しましたな…!",
        $"さすがは{my.name}様。\nvuveをお救いになる、奇跡の王子でございます!",
        "ところで…\n近ごろ、★が足りずにお困りではありませぬか?",
        "★が手に入るのは、Lvがあがったときやテレビを見たときだけではないのです",
        "同じ魚を釣り続けて魚のランクがあがると、★がひとつ手に入ります",
        "魚辞典を開いて、次のランクが近い魚を狙うのがよろしいでしょう",
        "さらに、料理の品質があがったときにも、★がひとつ手に入ります",
        "あと少しで品質があがる料理があれば、どんどん作るのです",
        "★が足りぬときは、ぜひお試し下され",
        $"今後も、{my.name}様をお見守り続け致します!　では、とおぉー!!",
        "onaka,20",
    ];
}
