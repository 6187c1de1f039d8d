namespace Mizube.Game;

/// <summary>The reply button of one comment in the player's tent.</summary>
public sealed class tento_mes_reply_c(string from_name, int from_pass, string from_day)
    : reply_button_c(() => mail_d.reply_send_tento(from_name, from_pass, from_day));
