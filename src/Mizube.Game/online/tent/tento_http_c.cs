using System.Globalization;

namespace Mizube.Game;

/// <summary>Publishes the player's tent, fetches other players' tents, and carries the comments left in them.</summary>
public sealed class tento_http_c : Component
{
    const string script = "tento/tento.php", loading = "Loading Tento data...";
    const int first_placement_field = 6;

    /// <summary>The server keeps a tent's newest ten comments and sends them newest first; more would each pay a heart.</summary>
    const int most_comments = 10;

    static readonly server_request publish = new(script, "save", "Sending Tento data...", server_request.send_done, server_request.send_sec);
    static readonly server_request visit = new(script, "load", loading);
    static readonly server_request comments = new(script, "load", loading, "Load comment done.", server_request.send_sec);
    static readonly server_request comment = new(script, "comment", "Sending Tento Comment...", server_request.send_done, server_request.send_sec);

    public void tento_save()
    {
        my.tento_save_now = 1;
        publish.get([("name", my.name), ("pass", my.pass), ("playdata", layout())], _ => my.tento_save_now = 0, _ => my.tento_save_now = 0);
    }

    public void tento_load(string s_name, int i_pass) => visit.get(
        [("name", s_name), ("pass", i_pass)],
        s_answer =>
        {
            // A player who has stopped waiting may be standing in their own tent by now, which must not be exchanged under them.
            if (man_tap_d.awaits_tent && http_ro_tento(s_answer))
                man_tap_d.tento_load_ok();
            else
                man_tap_d.tento_load_error();
        },
        _ => man_tap_d.tento_load_error());

    /// <summary>Comments that come after the tent was left are dropped; the next load brings them again.</summary>
    public void tento_comment_load(string s_name, int i_pass) => comments.get([("name", s_name), ("pass", i_pass)], s_answer =>
    {
        if (my.tento_mode == 0 || my.tento.master_key != my.player_key(s_name, i_pass))
            return;
        http_ro_tento_mes(s_answer);
        tento_box_d.tento_comment_draw();
    });

    /// <summary>Leaves a comment in the tent on screen.</summary>
    public void tento_commesnt(string s_mes) => comment.get(
        [("name", my.tento.master_name), ("pass", my.tento.master_pass), ("comment", $"{s_mes},{my.player_key()}")],
        s_answer =>
        {
            http_ro_tento_mes(s_answer);
            audio_d.play_oldSE("mes");
            tento_box_d.comment_end("送信成功!");
        },
        _ => tento_box_d.comment_end(tento_box_c.send_failed));

    static string layout() => FormattableString.Invariant($"{my.karpet},{my.kabe},") + string.Concat(my.tento_kagu.Select(placement_text));

    /// <summary>Only what stands on the floor has a height.</summary>
    static string placement_text(my.ttento_kagu piece) => my.item_d[piece.item].kind == "家具"
        ? FormattableString.Invariant($"{piece.x}_{piece.y}_{piece.item}_{piece.height},")
        : FormattableString.Invariant($"{piece.x}_{piece.y}_{piece.item},");

    /// <summary>Takes the tent of an answer into <see cref="my.tento"/>, and tells whether there was one to visit.</summary>
    static bool http_ro_tento(string s_answer)
    {
        if (answer_row.all(s_answer, "tento") is not [.., var row])
            return false;

        // Leaving a tent that passes for the player's own would not lead back to the panel, and the visit would never end.
        if (my.player_key(row.text(1), row.pass(2)) == my.player_key())
            return false;
        (my.tento.master_name, my.tento.master_pass) = (row.text(1), row.pass(2).ToString(CultureInfo.InvariantCulture));
        (my.tento.karpet, my.tento.kabe) = (item_or_blank(row.number(4)), item_or_blank(row.number(5)));
        var fields = Enumerable.Range(first_placement_field, tent_layout.max_pieces).Select(row.text);
        my.tento.kagu = [.. fields.Where(field => field != "").Select(placement)];
        Log.Info($"tento_kagu > {my.tento.kagu.Count}");
        return true;
    }

    /// <summary>A placement from another player's tent, its cell and height brought onto the tent's grid.</summary>
    static my.ttento_kagu2 placement(string s_field)
    {
        var parts = new answer_row(s_field.Split('_'));
        return new()
        {
            x = parts.number(0, tent_grid.first_column, tent_grid.last_column),
            y = parts.number(1, 0, tent_grid.top_row),
            item = item_or_blank(parts.number(2)),
            height = parts.number(3, 0, tent_layout.max_pieces),
        };
    }

    /// <summary>The tent shows nothing, or its plain floor and wall, for item 0.</summary>
    static int item_or_blank(int i_item) => my.is_item_index(i_item) ? i_item : 0;

    static void http_ro_tento_mes(string s_answer)
    {
        var left = answer_row.all(s_answer, "mes", "comment None")
            .Take(most_comments)
            .Select(row => new my.ttento_mes { date = row.text(1), mes = row.text(2), name = row.text(3), pass = row.pass(4) })
            .ToList();
        if (left.Count > 0)
            my.tento.mes = left;
    }
}
