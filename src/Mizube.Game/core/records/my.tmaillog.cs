/*
 * Keeps one mail for the maillog list of tplayer, its day starting as no_day.
 */
namespace Mizube.Game;

public static partial class my
{
    /// <summary>One received mail.</summary>
    public sealed class tmaillog
    {
        public string from_name = "";
        public int from_pass;
        public string mes = "";
        public string day = no_day;
        public int read_done, reply_done;
    }
}
