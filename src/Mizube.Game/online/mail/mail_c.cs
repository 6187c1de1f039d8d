/*
 * Sends checks, greetings and replies to the mail script, and reads each successful answer as a
 * batch of received mail. The public methods go through ask, which adds the player's name and
 * pass. http_ro_mail splits the answer into rows, and receive turns each into hearts, popularity,
 * statistics and a log entry by its tmail_kind. The mail button is told and the game saved once
 * all rows are in.
 */
namespace Mizube.Game;

/// <summary>Fetches and sends mail, and hands out what received mail brings.</summary>
public sealed class mail_c : Component
{
    const string script = "mail.php";

    /// <summary>As many mails as the server hands out at one check. An answer that holds more gives its newest.</summary>
    const int most_mails = 50;

    static readonly server_request check = new(script, "mail", "Loading Greet data...");
    static readonly server_request greet = new(script, "send", "Sending Greet data...", server_request.send_done, server_request.send_sec);
    static readonly server_request reply = new(script, "send", "Sending Reply data...", "Reply done.", server_request.send_sec);

    public void mail_check() => ask(check, [], http_ro_mail);

    public void mail_send(string to_name, int to_pass, string s_kind) => ask(
        greet, letter(to_name, to_pass, s_kind),
        s_answer =>
        {
            // The answer to a greeting can bring mail too, so it is read like that of a check.
            http_ro_mail(s_answer);
            man_tap_d.mail_send_done(s_kind, my.player_key(to_name, to_pass));
        },
        _ => man_tap_d.mail_send_done_error());

    /// <summary>Thanks the sender of one entry of the mail log.</summary>
    public void reply_send(string to_name, int to_pass, string from_day, string mes)
    {
        button_mail_d.reply_wait_panel.Active = true;
        // The log keeps a mail's words but not its kind, so reply_to works the answer out of the
        // text: one with チョコ gives reply_choco.
        ask(
            reply, letter(to_name, to_pass, tmail_kind.reply_to(mes, to_name)),
            s_answer =>
            {
                // Marked before after_reply, which saves the log and redraws its rows from
                // reply_done.
                foreach (var mail in my.maillog.Where(mail => (mail.from_name, mail.from_pass, mail.day) == (to_name, to_pass, from_day)))
                    mail.reply_done = 1;
                http_ro_mail(s_answer);
                after_reply(to_name + "さんに返信しました");
            },
            _ => after_reply(my.tusin_mes));
    }

    /// <summary>Thanks the writer of one comment in the player's tent.</summary>
    public void reply_send_tento(string to_name, int to_pass, string from_day)
    {
        tento_box_d.reply_wait_d.Active = true;
        ask(
            reply, letter(to_name, to_pass, tmail_kind.reply_tento),
            s_answer =>
            {
                my.tento_heart_list_replied($"{to_name},{from_day}");
                http_ro_mail(s_answer);
                tento_box_d.after_reply("返信しました");
                audio_d.play_oldSE("mes");
            },
            _ => tento_box_d.after_reply("返信失敗...."));
    }

    static (string, object)[] letter(string to_name, int to_pass, string s_kind) =>
        [("to_name", to_name), ("to_pass", to_pass), ("playdata", s_kind)];

    static void ask(server_request request, (string, object)[] keys, Action<string> answered, Action<WebAnswer>? failed = null)
    {
        // Set when the request goes out, so one that fails counts as well.
        my.mail_time = Clock.Now;
        request.get([("name", my.name), ("pass", my.pass), .. keys], answered, failed);
    }

    static void http_ro_mail(string s_answer)
    {
        button_mail_d.heart_icon.Active |= my.heart > 0;
        var rows = answer_row.all(s_answer, "mail", out var more, most: most_mails);
        // Without mail nothing is saved here and the ranking time stays as it was, so after_reply
        // does its own saving.
        if (rows.Count == 0)
            return;
        if (more)
            Log.Info($"mail > the answer holds more than {most_mails} mails; the older ones are passed over");
        // mail_log_in puts each entry first, so the last row handled ends at the top of the log.
        foreach (var row in rows)
            receive(from_name: row.text(1), from_pass: row.pass(2), day: row.text(5), s_kind: row.text(6));
        button_mail_d.mail_arrived();

        // The new popularity goes to the ranking at the clock's next step.
        my.tusin_pop_time = Clock.Now.AddHours(-1);
        my.save_mode2();
    }

    /// <summary>
    /// A wave brings one heart, a popularity base of 40, a count in mail_r_num and a log entry;
    /// reply_choco brings only the heart and the entry.
    /// </summary>
    static void receive(string from_name, int from_pass, string day, string s_kind)
    {
        var kind = tmail_kind.of(s_kind, from_name);
        if (kind.heart_line is { } line)
            state_box_d.get_heart(from_name + line, 1);
        // Tests for null and not for 0, since the reply kind has a base of 0 and must still reach
        // get_pop.
        if (kind.pop is { } pop)
            state_box_d.get_pop(pop, from_name, from_pass);
        kind.count?.Invoke();
        my.mail_log_in(kind.log_text, day, from_name, from_pass);
    }

    /// <summary>
    /// Both outcomes of reply_send end here, as the waiting panel would otherwise stay over the
    /// log.
    /// </summary>
    static void after_reply(string s_result)
    {
        (button_mail_d.text_mes.Text, button_mail_d.reply_wait_panel.Active) = (s_result, false);
        audio_d.play_oldSE("mes");
        my.save_mode2();
        button_mail_d.mail_log_draw();
    }
}
