using System.Globalization;
using System.Reflection;

namespace Mizube.Game;

// Writing the game to the store, and reading it back from the best copy there is.
public static partial class my
{
    /// <summary>The mode in which saving and loading use the two transfer texts in place of the store.</summary>
    public const int transfer_mode = 99;

    const string player_store_key = "player", item_store_key = "item";
    const string time_pattern = "yyyy/MM/dd HH/mm/ss";

    /// <summary>The player and item documents of a save on its way between devices.</summary>
    public static string http_trans_json = "", http_trans_json_item = "";

    /// <summary>While above 0 nothing is saved.</summary>
    public static int non_save_mode;
    public static int load_done;

    /// <summary>What the player is told of trouble with the save. Each line fits one line of the log, which breaks a longer one anywhere.</summary>
    public const string save_restored_notice = "セーブデータが壊れていたため、\nバックアップから復元しました",
        save_lost_notice = "セーブデータが壊れていて、\nバックアップからも復元できませんでした\n壊れたデータは保存先のフォルダに\nsave.damaged-番号.db\nとして残してあります\nはじめから開始します",
        save_failed_notice = "セーブできませんでした\n空き容量と保存先を確認して下さい";

    /// <summary>Trouble with the save that the player has yet to be told of.</summary>
    public static List<string> save_notices = [];
    static bool saves_are_failing;

    static readonly (FieldInfo saved, FieldInfo live)[] saved_fields =
        [.. typeof(tplayer).GetFields().Select(field => (field, typeof(my).GetField(field.Name)!))];

    static IStore save_store => Host.Current.Store;

    public static void save_mode2() => save_mode3(0);

    /// <summary>Saves the game, and tells whether it is now on the device (or in the transfer texts).</summary>
    public static bool save_mode3(int c)
    {
        if (non_save_mode > 0)
            return false;

        var player_json = save_documents.write_player(player_record());
        if (c == transfer_mode)
        {
            (http_trans_json, http_trans_json_item) = (player_json, save_documents.write_items(item));
            return true;
        }

        save_store.Set(player_store_key, player_json);
        save_store.Set(item_store_key, save_documents.write_item_bytes(item));
        var saved = save_store.Flush();
        if (saved)
            Log.Info("save mode 2 > done.");
        else if (!saves_are_failing)
            save_notices.Add(save_failed_notice);
        saves_are_failing = !saved;
        return saved;
    }

    public static void load_mode2() => load_mode3(0);

    /// <summary>Loads the game. Transfer texts that cannot be read change nothing and give false.</summary>
    public static bool load_mode3(int c)
    {
        if (c == transfer_mode)
            return load_documents(http_trans_json, http_trans_json_item);
        if (load_from_store())
            return true;

        if (save_store.FallBackToBackup())
        {
            if (load_from_store())
            {
                save_notices.Add(save_restored_notice);
                return true;
            }
            save_store.FallBackToBackup();
        }
        save_notices.Add(save_lost_notice);
        return load_documents("", "");
    }

    /// <summary>Whether two documents from elsewhere hold a whole game of a named player. Nothing is changed.</summary>
    public static bool is_whole_save(string player_json, string item_json) =>
        save_documents.read(player_json, item_json) is ({ name: not "", first_game_start_done: not 0 }, { Count: > 0 });

    static bool load_from_store()
    {
        var (player_json, item_json) = (save_store.Get(player_store_key), save_store.Get(item_store_key));

        // The two are always written together, and a new game would wipe the items of a player who has gone missing.
        var lost_its_player = player_json == "" && item_json != "";
        if (save_store.IsDamaged || lost_its_player || !load_documents(player_json, item_json))
            return false;
        if (player_json != "")
            save_store.KeepBackup();
        return true;
    }

    static bool load_documents(string player_json, string item_json)
    {
        if (save_documents.read(player_json, item_json) is not var (player, items))
            return false;

        take_player_record(player);
        item = items ?? item;
        repair_loaded_game();
        Log.Info("広告削除・開始時間 = " + time_text(cm_remove_buyed_time));
        load_done = 1;
        Log.Info("load mode 2 > done.");
        return true;
    }

    static tplayer player_record()
    {
        var player = new tplayer();
        foreach (var (saved, live) in saved_fields)
        {
            var value = live.GetValue(null);
            saved.SetValue(player, value is DateTime time ? time_text(time) : value);
        }
        return player;
    }

    static void take_player_record(tplayer player)
    {
        var blank = new tplayer();
        foreach (var (saved, live) in saved_fields)
        {
            var value = saved.GetValue(player) ?? saved.GetValue(blank);
            if (live.FieldType != typeof(DateTime))
                live.SetValue(null, value);
            else if (value is string { Length: > 0 } text)
                live.SetValue(null, parse_time(text) ?? unreadable_time(live.Name));
        }
    }

    /// <summary>An unreadable stamp reads as never, except that an ad removal which was paid for must not lapse by it.</summary>
    static DateTime unreadable_time(string stamp) => stamp == nameof(cm_remove_buyed_time) ? Clock.Now : DateTime.MinValue;

    static string time_text(DateTime time) => time.ToString(time_pattern, CultureInfo.InvariantCulture);

    static DateTime? parse_time(string text) =>
        DateTime.TryParseExact(text, time_pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
