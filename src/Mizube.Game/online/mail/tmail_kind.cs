namespace Mizube.Game;

/// <summary>What one kind of mail brings to its addressee.</summary>
/// <param name="heart_line">Follows the sender's name in the message log; with none the mail brings no heart.</param>
/// <param name="log_text">Its words in the mail log.</param>
/// <param name="pop">The base of its popularity. Even 0 makes the sender a recent one.</param>
/// <param name="count">Adds it to the play statistics.</param>
public sealed record tmail_kind(string? heart_line, string log_text, int? pop = null, Action? count = null)
{
    /// <summary>The kinds as they are sent. An emote and the thanks for one end in the emote's number.</summary>
    public const string wave = "", emote = "motion", choco = "choco", cake = "cake";
    public const string reply = "reply", reply_emote = "mo_reply", reply_choco = "reply_choco", reply_cake = "reply_cake";
    public const string reply_tento = "reply_tento";

    const string from = "さんから";

    public static tmail_kind of(string s_kind, string from_name) => s_kind switch
    {
        wave => new(from + "手を振られました", from_name + from + "手を振られました", 40, () => my.mail_r_num++),
        choco => gift(from_name, "手作りチョコ", 80, () => my.mail_r_choco_num++),
        cake => gift(from_name, "ショートケーキ", 120, () => my.mail_r_cake_num++),
        reply => thanks("手を振ってくれてありがとう!") with { pop = 0 },
        reply_choco => thanks("手作りチョコをありがとう!"),
        reply_cake => thanks("ショートケーキをありがとう!"),
        reply_tento => thanks("テントのエモートありがとう!"),
        _ when s_kind.Contains(emote) => greeting(from_name, motion_in(s_kind, emote)),
        _ when s_kind.Contains(reply_emote) =>
            motion_in(s_kind, reply_emote) is { } motion ? thanks($"＜{motion.mes}＞をありがとう!") : thanks(" ") with { log_text = "『 』" },
        _ => new(null, ""),
    };

    /// <summary>The kind that answers a mail with that text in the mail log.</summary>
    public static string reply_to(string s_mes, string from_name)
    {
        var words = without_sender(s_mes, from_name);
        if (words.Contains("チョコ"))
            return reply_choco;
        if (words.Contains("ショートケーキ"))
            return reply_cake;
        return my.motion_d.FindLastIndex(motion => words.Contains(motion.mes)) is >= 1 and var i ? reply_emote + i : reply;
    }

    public static bool is_thanks(my.tmaillog mail) => without_sender(mail.mes, mail.from_name).Contains("ありがとう");

    /// <summary>A name may hold any of the words by which mail is told apart.</summary>
    static string without_sender(string s_mes, string from_name) =>
        s_mes.StartsWith(from_name + from, StringComparison.Ordinal) ? s_mes[from_name.Length..] : s_mes;

    static my.tmotion? motion_in(string s_kind, string s_word) => my.motion_d.ElementAtOrDefault(my.int_a(s_kind.Replace(s_word, "")));

    static tmail_kind greeting(string from_name, my.tmotion? motion)
    {
        var words = $"『{motion?.mes ?? "　"}』";
        return new(words, from_name + from + words, motion?.pop, () => my.mail_r_num++);
    }

    static tmail_kind gift(string from_name, string s_item, int pop, Action count) =>
        new($"さんが【{s_item}】をくれた!", $"{from_name}{from}『{s_item}』が贈られました", pop, count);

    static tmail_kind thanks(string words) => new($"{from}返事『{words}』", words);
}
