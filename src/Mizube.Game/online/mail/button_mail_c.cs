/*
 * Opens, fills and closes the mail screen. A press shows it and mail_log_update redraws hearts and
 * rows from my; closing marks the whole log as read and saves. mail_c calls mail_arrived once new
 * mail is in the log, and mail_log_draw after a reply.
 */
namespace Mizube.Game;

/// <summary>The mail button, and the screen behind it: the mail log, and the hearts that mail has brought.</summary>
public sealed partial class button_mail_c : side_button_c
{
    const int shown_mails = 20;

    /// <summary>Lights the new-mail icon. A log that is open takes the mail in at once, since closing it marks everything read.</summary>
    public void mail_arrived()
    {
        read_update_icon.Active = true;
        if (mail_box_d.Active)
            mail_log_update();
    }

    public void mail_log_draw()
    {
        // add_row places each row by the number of children, so the old rows must go first.
        mail_log_trans.DestroyChildren();
        // The cut to 20 comes before the filter, so entries without a sender use up places: 3 of
        // them among the newest 20 leave 17 rows.
        foreach (var mail in my.maillog.Take(shown_mails).Where(mail => mail.from_name != ""))
        {
            var is_thanks = tmail_kind.is_thanks(mail);
            // The stored text of thanks lacks the sender, so the name is put in front here;
            // greetings and gifts already carry it.
            var text = $"{(is_thanks ? $"{mail.from_name}さんより　「{mail.mes}」" : mail.mes)}\n{my.color_rich_text(mail.day, my.color_gray)}";
            add_row(mail, mail.read_done == 0 ? $"<b>{text}</b>" : text, can_reply: mail.reply_done == 0 && !is_thanks);
        }
        no_mail_text.Active = mail_log_trans.Children.Count == 0;
        no_mail_text.Text = "メールはまだ届いていません\n\n" + (my.settings.has_server
            ? "向こう岸の釣り人をタップして\nあいさつしてみましょう"
            : "サーバーにつないで遊ぶと、\nほかの釣り人からメールが届きます");
    }

    /// <summary>Sets the two icons on the button by what the save holds.</summary>
    public void icon_update() =>
        (read_update_icon.Active, heart_icon.Active) = (my.maillog.Exists(mail => mail.read_done == 0), my.heart > 0);

    protected override void OnStart() => icon_update();

    protected override void on_press()
    {
        my.mail_log_mode = 1;
        audio_d.play_oldSE("pop");
        (mail_box_d.Active, text_mes.Text, log_view.Offset) = (true, "", 0);
        mail_log_update();
    }

    void mail_log_update()
    {
        text_about_d.Text = $"効果:お腹+{my.heart_onaka_up()}";
        hearts_update();
        mail_log_draw();
    }

    void hearts_update()
    {
        text_heart_d.Text = $"現在のハート: {my.max_state_text(my.heart, my.max_heart())}/{my.max_heart()}";
        text_now_d.Text = $"現在のお腹: {my.max_state_text(my.onaka, my.max_onaka())}/{my.max_onaka()}";
        heart_button_d.Alpha = my.heart > 0 ? 1 : 0.3f;
    }

    void heart_button_click()
    {
        // hearts_update only dims the button when no heart is left, so the press itself is
        // checked.
        if (my.heart <= 0)
        {
            text_about_d.Text = "ハートがありません";
            return;
        }
        audio_d.play_oldSE("push_ok");
        state_box_d.get_heart("", -1);
        text_mes.Text = my.color_rich_text($"お腹が {my.heart_onaka_up()}回復!", my.color_kaifuku);
        state_box_d.onaka_up(my.heart_onaka_up());
        // Comes after both changes, so that the texts and the dimming follow the new counts.
        hearts_update();
        my.save_mode2();
    }

    void back_button_click()
    {
        // Must precede icon_update, which lights the new-mail icon while any entry is still
        // unread.
        mail_log_read_done();
        icon_update();
        my.mail_log_mode = 0;
        audio_d.play_oldSE("pop");
        mail_box_d.Active = false;
    }

    static void mail_log_read_done()
    {
        my.maillog.ForEach(mail => mail.read_done = 1);
        my.save_mode2();
    }
}
