namespace Mizube.Game;

/// <summary>The reply button of one row of the mail log.</summary>
public sealed class mail_reply_c(my.tmaillog mail) : reply_button_c(() => mail_d.reply_send(mail.from_name, mail.from_pass, mail.day, mail.mes));
