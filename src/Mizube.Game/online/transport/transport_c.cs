using System.Globalization;
using System.Text;

namespace Mizube.Game;

/// <summary>Moves the whole save to another device: up to the server from the old one, down from it on the new one.</summary>
public sealed partial class transport_c : Component
{
    const string script = "savedata/savedata.php", error_marker = "### ERROR .... ###", document_marker = "#{";
    const string unknown_save = "キャラ名、引越番号が違うか、サーバーに存在しません";

    /// <summary>How the server refuses a name or a number that no player can have.</summary>
    const string bad_request = "HTTP 400";

    static readonly server_request upload = new(script, "save", starting: null, "Trans save done.");
    static readonly server_request download = new(script, "load", "Transport loading....", done: null);
    static readonly server_request delete = new(script, "del", starting: null, "Server data del done.");

    /// <summary>One move at a time, also when the screen is closed and opened again meanwhile.</summary>
    bool busy;

    /// <summary>Whether the game can be exchanged just now without pulling a catch, a story or a fade from under the player.</summary>
    static bool is_calm => !my.button_menu_off() && my.menu_enabled_off == 0 && my.cm_mode == 0;

    public void init()
    {
        if (busy)
            return;
        top_box.Active = cover.Active = trans_box1.Active = trans_box2.Active = upload_button.Active = download_button.Active = true;
        pass_box.Active = save_button.Active = non_save_box.Active = false;
        textabout.Text = text_about2.Text = text_pass.Text = "";
    }

    public void play_text_update() => play_text.Text =
        $"{my.name}様のプレーデータ\n釣り威力　{my.float_s(my.fish_str())}　最大所持金　{my.max_gold()}円 Qコイン: {my.q}\nスコア: {my.score()}点";

    public void http_transport_send()
    {
        if (busy)
            return;
        upload_button.Active = download_button.Active = false;
        (textabout.Text, busy) = ("アップロード中", true);
        if (!my.save_mode3(my.transfer_mode))
        {
            upload_failed();
            return;
        }
        upload.post(
            [("file", my.player_key()), ("savedata_json", my.http_trans_json), ("savedata_json_item", my.http_trans_json_item)],
            upload_answered,
            failure => upload_failed(timed_out: failure.Outcome == WebOutcome.Unreachable));
    }

    public void http_transport_load(string s_name, int i_pass)
    {
        if (busy)
            return;
        download_button.Active = trans_box2.Active = upload_button.Active = false;
        (textabout.Text, busy) = ("ダウンロード中....", true);
        Log.Info("http transport load > name=" + s_name);
        var file = my.player_key(s_name, i_pass);
        download.get(
            [("file", file)],
            s_answer => take_download(s_answer, file),
            failure => download_failed(failure.Error == bad_request ? unknown_save : my.tusin_mes));
    }

    protected override void OnEnable() => no_server_text.Active = !my.settings.has_server;

    /// <summary>An input method types full-width digits.</summary>
    void download_button_on() => http_transport_load(user_name.Value, my.int_a(user_id.Value.Normalize(NormalizationForm.FormKC)));

    void save_button_on()
    {
        save_button.Active = non_save_box.Active = false;
        textabout.Text = "セーブしました";
        my.non_save_mode = 0;
        my.save_mode2();
    }

    void upload_answered(string s_answer)
    {
        if (s_answer.Contains(error_marker))
        {
            upload_failed();
            return;
        }
        Log.Info("POST request successful!");
        (textabout.Text, text_pass.Text) = ("アップロード成功", my.pass.ToString(CultureInfo.InvariantCulture));
        (trans_box2.Active, pass_box.Active, busy) = (false, true, false);
    }

    void upload_failed(bool timed_out = false)
    {
        if (!timed_out)
            my.tusin_mes = "Loading Error....Try again later.";
        (textabout.Text, upload_button.Active, busy) = (timed_out ? "タイムアウト" : my.tusin_mes, true, false);
    }

    void download_failed(string s_about) => (textabout.Text, download_button.Active, trans_box2.Active, busy) = (s_about, true, true, false);

    void take_download(string s_answer, string file)
    {
        if (s_answer.Contains(error_marker) || php_to_trans_json(s_answer) is not var (player_json, item_json))
            download_failed(unknown_save);
        else if (!my.is_whole_save(player_json, item_json))
            download_failed("引越データが壊れていて、読み込めませんでした");
        else
            restore(player_json, item_json, file);
    }

    static (string player, string item)? php_to_trans_json(string s_answer) =>
        s_answer.Split(document_marker) is [_, not "" and var player, not "" and var item, ..] ? (player, item) : null;

    /// <summary>At every moment a whole copy of both games exists: the old one is kept first, the server's is deleted last.</summary>
    void restore(string player_json, string item_json, string file)
    {
        if (!is_calm)
        {
            Tween.After(0.2f, () => restore(player_json, item_json, file));
            return;
        }
        if (!my.save_mode3(0) || !Host.Current.Store.KeepCopy("before-move"))
        {
            download_failed("今のデータを保管できないため、引越を中止しました。空き容量を確認して下さい");
            return;
        }

        my.save_mode3(my.transfer_mode);
        var (old_player, old_items) = (my.http_trans_json, my.http_trans_json_item);
        my.tusin_mes = server_request.load_done;
        if (!take_over(player_json, item_json))
        {
            // Otherwise a second try would keep the downloaded game as the one from before the move, and the old one would be gone.
            take_over(old_player, old_items);
            download_failed("この端末にセーブできませんでした。サーバーの引越データは残っています");
            return;
        }

        textabout.Text = "引越完了。サーバーの引越データは削除されます。";
        text_about2.Text = "数秒おいてから、一度アプリを再起動して下さい。";
        (trans_box1.Active, busy) = (false, false);
        Log.Info("http transport del > name=" + my.name);
        delete.get([("file", file)], s_answer => my.tusin_mes = s_answer.Contains(error_marker) ? "なんらかのERROR" : my.tusin_mes);
    }

    /// <summary>Plays on as the game in these documents, and tells whether it is now on the device.</summary>
    bool take_over(string player_json, string item_json)
    {
        (my.http_trans_json, my.http_trans_json_item) = (player_json, item_json);
        game_box_d.exchange_game(() => my.load_mode3(my.transfer_mode));
        play_text_update();
        return my.save_mode3(0);
    }
}
