namespace Mizube.Game;

// What visitors leave in a tent, and the tent hearts that it earns the owner.
public sealed partial class tento_box_c
{
    public const string visit_emote = "遊びに来ました!";

    /// <summary>The outcome of an emote that did not arrive.</summary>
    public const string send_failed = "送信失敗....";

    const int visit_pop = 40, remembered_comments = 10;

    static readonly (string item, int exp)[] kanji_drills =
    [
        ("漢字ドリル", 11), ("漢字ドリルⅡ", 22), ("漢字ドリルⅢ", 44), ("漢字ドリルⅣ", 88), ("漢字ドリルⅤ", 176),
        ("漢字ドリルⅥ", 352), ("漢字ドリルⅦ", 704), ("漢字ドリルⅧ", 1408), ("漢字ドリルⅨ", 2816),
    ];

    public void tento_heart_ui_update() =>
        tento_heart_text.Text = $"テントハート {my.max_state_text(my.tento_heart, my.max_tento_heart())} / {my.max_tento_heart()}";

    /// <summary>Gains tent hearts, or spends them on hunger.</summary>
    /// <param name="s">Where they come from, or empty.</param>
    public void get_tento_heart(string s, int i)
    {
        if (i == 0)
            return;
        my.tento_heart += i;
        if (i < 0)
            eat_hearts(s, -i);
        else
            tell_hearts(s, i);
        my.tento_heart = Math.Clamp(my.tento_heart, 0, my.max_tento_heart());
        tento_heart_ui_update();
        if (i < 0)
            my.save_mode2();
    }

    /// <summary>Rewards the comments that are new, oldest first, and lists them all.</summary>
    public void tento_comment_draw()
    {
        // An answer that comes after the player has left waits on the server for the next time.
        if (my.tento_mode == 0 || !my.in_own_tent())
            return;
        var done = my.tento_heart_get_done_list;
        var known = done.Count;
        foreach (var comment in Enumerable.Reverse(my.tento.mes).Where(comment => my.tento_heart_list_in(key_of(comment)) < 0))
            reward(comment);
        var any_new = done.Count > known;
        draw_comments();

        // The oldest keys go, but never that of a comment still shown, which would then be rewarded again.
        for (var i = done.Count - 1; i >= 0 && done.Count > remembered_comments; i--)
        {
            if (my.tento.mes.Exists(comment => done[i].Contains(key_of(comment))))
                continue;
            Log.Info("■リストが11以上なので、最終行を削除します > " + done[i]);
            done.RemoveAt(i);
        }
        Log.Info("tento_comment_draw");
        if (any_new)
            my.save_mode2();
    }

    public void after_reply(string s)
    {
        Log.Info("after_reply_tento");
        mes_box_d.mes_on0(s);
        reply_wait_d.Active = false;
        tento_comment_draw();
        my.save_mode2();
    }

    public void comment(string s_mes) => tento_http_box_d.tento_commesnt(s_mes);

    /// <summary>Ends a visitor's emote. Only one that arrived starts the cool-down and pays.</summary>
    public void comment_end(string s)
    {
        mes_box_d.mes_on0(s);
        if (s != send_failed)
            record_emote();
        menu_box_d.menu_mode("テント");
    }

    static string key_of(my.ttento_mes comment) => $"{comment.name},{comment.date}";

    static void eat_hearts(string s, int count)
    {
        mes_box_d.mes_on0($"{s}{(s == "" ? "" : ">")}テントハートを {count}個消費 (残り {my.tento_heart})");
        var onaka = my.tento_heart_onaka_up();
        mes_box_d.mes_on($"お腹が {onaka}回復!", my.color_kaifuku);
        state_box_d.onaka_up(onaka);
        mes_box_d.mes_on0($"現在のお腹: {my.onaka} / {my.max_onaka()}");
    }

    static void tell_hearts(string s, int count)
    {
        audio_d.play_oldSE("heart");
        if (s == "")
            mes_box_d.mes_on($" テントハート +{count}", my.color_tento_heart);
        else
            mes_box_d.mes_keep_long($"{s} → テントハート+{count}", my.color_tento_heart);
    }

    static void record_emote()
    {
        my.tento_comment_send_time = Clock.Now;
        my.tento_comment_send_num++;
        my.tento_comment_send_before_name = my.tento.master_key;
        Log.Info("commente end");
        if (kanji_drills.Where(drill => my.held(drill.item)).Sum(drill => drill.exp) is > 0 and var exp)
            state_box_d.get_exp(exp);
        my.save_mode2();
    }

    void reward(my.ttento_mes comment)
    {
        get_tento_heart(RichText.Escape($"{comment.name}『{comment.mes}』"), 1);
        Log.Info("■リスト内の先頭にinsertします > " + key_of(comment));
        my.tento_heart_get_done_list.Insert(0, key_of(comment));
        foreach (var (i, key) in my.tento_heart_get_done_list.Index())
            Log.Info($"my.tento_heart_get_done_list[{i}] > {key}");
        if (comment.mes == visit_emote)
            state_box_d.get_pop(visit_pop, comment.name, comment.pass);
    }
}
