namespace Mizube.Game;

// The popularity that other players' greetings, gifts and comments bring.
public sealed partial class state_box_c
{
    const int remembered_senders = 9;

    /// <summary>Adds the popularity of a greeting, gift or comment. Beginners and those who sent one lately count for less.</summary>
    public void get_pop(int i, string s_name, int i_pass)
    {
        var points = i * 10;
        if (s_name != "")
        {
            var sender_lv = my.rank2.FindLast(row => row.name == s_name && row.pass == i_pass)?.lv ?? 0;
            Log.Info($"{s_name}はLv{sender_lv}");
            (points, var reason) = sender_lv switch
            {
                _ when sender_lv - my.lv > 10 => (points * 2, "相手とのLv差が10以上なので、x2 = "),
                <= 5 => (points / 10, "相手のLvが5以下なので、1/10 = "),
                <= 10 => (points / 5, "相手のLvが10以下なので、1/5 = "),
                _ => (points / 2, "Lvが下なので、1/2 = "),
            };
            Log.Info(reason + points);

            if (my.pop_log_in(s_name, i_pass) < 0)
            {
                remember_sender(my.player_key(s_name, i_pass));
            }
            else
            {
                points /= 10;
                Log.Info("リスト内にあるので、1/10 = " + points);
            }
        }
        Log.Info("点数" + points);
        my.pop += points;
    }

    static void remember_sender(string key)
    {
        my.pop_log.Insert(0, key);
        if (my.pop_log.Count > remembered_senders)
            my.pop_log.RemoveAt(my.pop_log.Count - 1);
    }
}
