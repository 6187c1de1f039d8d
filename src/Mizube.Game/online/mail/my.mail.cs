namespace Mizube.Game;

// The mail log.
public static partial class my
{
    /// <summary>The log shows the newest 20 and keeps a few screens more, so that a flood cannot swell the save.</summary>
    public const int max_mail_log = 100;

    public static void mail_log_in(string s_mes, string s_time, string from_name, int from_pass)
    {
        maillog.Insert(0, new() { from_name = from_name, from_pass = from_pass, mes = s_mes, day = s_time });
        trim_mail_log();
    }

    /// <summary>Keeps the newest entries, which stand first.</summary>
    public static void trim_mail_log()
    {
        if (maillog.Count > max_mail_log)
            maillog.RemoveRange(max_mail_log, maillog.Count - max_mail_log);
    }
}
