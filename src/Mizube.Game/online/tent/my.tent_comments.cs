namespace Mizube.Game;

// The keys, "name,date", of the tent comments that have been rewarded.
public static partial class my
{
    const string replied_mark = ",reply";

    /// <summary>Where a comment stands among the rewarded ones, replied to or not, or -1.</summary>
    public static int tento_heart_list_in(string s_key)
    {
        Log.Info($"■tento_heart_list_in : {s_key}を探します");
        foreach (var (i, entry) in tento_heart_get_done_list.Index())
            Log.Info($"my.tento_heart_get_done_list[{i}] > {entry}");
        return tento_heart_get_done_list.FindLastIndex(entry => entry.Contains(s_key));
    }

    /// <summary>The same, but only once it has been replied to.</summary>
    public static int tento_heart_list_reply_in(string s_key) => tento_heart_get_done_list.LastIndexOf(s_key + replied_mark);

    public static void tento_heart_list_replied(string s_key) =>
        tento_heart_get_done_list = tento_heart_get_done_list.ConvertAll(entry => entry == s_key ? entry + replied_mark : entry);
}
