namespace Mizube.Game;

/// <summary>One of the three things that can be sent to another player, each with a cool-down and a skill of its own.</summary>
/// <param name="item">What is given away; empty for a greeting.</param>
/// <param name="maker">The craft without which it is not offered.</param>
/// <param name="skill">The first of the nine skill items; each further one pays twice as much experience as the one before.</param>
/// <param name="shortcuts">The items that shorten its cool-down, the better first.</param>
public sealed record tsending(string item, string maker, string skill, int base_exp, params (string item, int sec)[] shortcuts)
{
    const int plain_cool_down_sec = 3600;

    public static readonly tsending greeting = new("", "", "挨拶熟練本", 3, ("花柄のハンカチ", 1200), ("ハンカチ", 1800));
    public static readonly tsending choco = new("手作りチョコ", "チョコメーカー", "チョコ梱包用リボン", 5, ("チョコ梱包機Ⅱ", 1200), ("チョコ梱包機", 1800));
    public static readonly tsending cake = new("ショートケーキ", "ケーキボウル", "ホイッパー", 21);

    public double seconds_left => cool_down_sec - my.time_keika_sec(stamp);

    public int exp => my.series(skill, 9).Select((book, k) => my.held(book) ? base_exp << k : 0).Sum();

    int cool_down_sec => shortcuts.Where(shortcut => my.held(shortcut.item)).Select(shortcut => shortcut.sec).FirstOrDefault(plain_cool_down_sec);

    ref DateTime stamp => ref this == choco ? ref my.mail_choco_send_time : ref this == cake ? ref my.mail_cake_send_time : ref my.mail_send_time;

    ref int sent_num => ref this == choco ? ref my.mail_send_choco_num : ref this == cake ? ref my.mail_send_cake_num : ref my.mail_send_num;

    public static tsending of(string s_kind) => s_kind switch
    {
        tmail_kind.choco => choco,
        tmail_kind.cake => cake,
        _ => greeting,
    };

    /// <summary>Starts the cool-down, counts it and takes the gift.</summary>
    public void book()
    {
        stamp = Clock.Now;
        sent_num++;
        if (item != "" && my.held(item))
            state_box_d.item_get0(my.item_num(item), -1);
    }

    public void end_cool_down() => stamp = Clock.Now.AddSeconds(-plain_cool_down_sec);
}
