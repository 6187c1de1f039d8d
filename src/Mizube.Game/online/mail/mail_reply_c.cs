namespace Mizube.Game;

/// <summary>The reply button of one row of the mail log, which sends its reply once.</summary>
public sealed class mail_reply_c(my.tmaillog mail) : Component
{
    bool done;

    public void a()
    {
        if (done)
            return;
        done = true;
        mail_d.reply_send(mail.from_name, mail.from_pass, mail.day, mail.mes);
    }
}
