namespace Mizube.Game;

// The mail log.
public static partial class my
{
    public static void mail_log_in(string s_mes, string s_time, string from_name, int from_pass) =>
        maillog.Insert(0, new() { from_name = from_name, from_pass = from_pass, mes = s_mes, day = s_time });
}
