namespace Mizube.Game;

/// <summary>The reply button of one comment in the player's tent, which sends its thanks once.</summary>
public sealed class tento_mes_reply_c(string from_name, int from_pass, string from_day) : Component
{
    bool done;

    public void a()
    {
        if (done)
            return;
        done = true;
        mail_d.reply_send_tento(from_name, from_pass, from_day);
    }
}
