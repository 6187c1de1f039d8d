/*
 * Sends greetings and gifts to the selected player and keeps the panel's buttons in step with what
 * may be sent. mail_button_on hands a press to mail_d and puts up the waiting message;
 * mail_send_done books a success, while mail_send_done_error only shows the error, so a failed
 * send costs neither gift nor cool-down. Both end in ui_update, which sets the alpha of the send
 * buttons, and the next press is tested against that alpha.
 */
namespace Mizube.Game;

// Greetings and gifts. A button that is dimmed refuses its press.
public sealed partial class man_tap_c
{
    const float dimmed = 0.3f;

    string sel_kind_key = tmail_kind.wave;

    /// <summary>
    /// my.sel_motion is an index into this filtered list, not into my.motion_d, so gaining or
    /// losing an item can shift what it points at.
    /// </summary>
    static List<my.tmotion> motion_d => my.motion_d.FindAll(motion => my.need_held(motion.need_item));

    bool was_last_addressee => my.player_key(sel_man_name, sel_man_pass) == my.mail_before_send_man;

    /// <param name="s_addressee">The addressee's player key: the panel may have been closed since.</param>
    public void mail_send_done(string s_kind, string s_addressee)
    {
        audio_d.play_oldSE("mes");
        var sending = tsending.of(s_kind);
        sending.book();
        my.mail_before_send_man = s_addressee;
        end_request("送信完了!");
        // Stands after book, which would otherwise set the stamp to now again.
        if (my.is_tester())
        {
            my.mail_before_send_man = "";
            tsending.greeting.end_cool_down();
            tsending.choco.end_cool_down();
        }
        // exp adds base_exp << k for each held skill item: a greeting with the first and the third
        // pays 3 + 12 = 15, with none 0.
        state_box_d.get_exp(sending.exp);
        ui_update(with_help: false);
        my.save_mode2();
    }

    public void mail_send_done_error()
    {
        end_request("エラー\n" + my.tusin_mes);
        ui_update(with_help: false);
    }

    void mail_button_on(Widget button, string s_kind)
    {
        audio_d.play_oldSE("pop");
        if (button.Alpha < 1)
            return;
        mail_d.mail_send(sel_man_name, sel_man_pass, s_kind);
        begin_request("送信中……");
    }

    /// <param name="with_help">False leaves the result of a send standing.</param>
    void ui_update(bool with_help)
    {
        if (with_help)
        {
            about_text.Text = was_last_addressee ? "【!】この人には前回送っています\n同じ人に連続して送れません"
                : my.held("チョコ梱包機") ? "同じ人に連続は不可"
                : "1時間に1回\n同じ人に連続は不可";
        }
        cool_down_update(mail_button, tsending.greeting, "残り ");
        gift_update(choco_button, tsending.choco);
        gift_update(cake_button, tsending.cake);
        tento_button.Active = sel_man_lv >= tent_from_lv && my.held("テント");
        motion_update();
        line_up_offers();
        if (man_tap_box.Active)
            mes_box_d.mes_pos(man_tap_box);
    }

    void cool_down_update(Widget button, tsending sending, string s_left)
    {
        var left = sending.seconds_left;
        button.Alpha = left > 0 || was_last_addressee ? dimmed : 1;
        wait_text_of(button).Text = left > 0 ? s_left + my.time_s_min(left) : "";
    }

    void gift_update(Widget button, tsending gift)
    {
        var have = my.item_have(gift.item);
        button.Parent!.Active = my.held(gift.maker);
        button.Part<Image>("icon").Picture = my.item_picture(my.item_num(gift.item));
        button.Part<Label>("have").Text = my.need_state_only_text($"{have}", 1, have);
        cool_down_update(button, gift, "残");
        // Has to follow cool_down_update, which sets the alpha back to 1 once the wait is over,
        // even with no gift left.
        if (have < 1)
            button.Alpha = dimmed;
    }

    void motion_update()
    {
        var offered = motion_d;
        // An index past the end leaves the former text and key standing.
        if (offered.ElementAtOrDefault(my.sel_motion) is { } chosen)
            (mail_button.Part<Label>("text").Text, sel_kind_key) = (chosen.mes, chosen.key);
        L_button.Active = my.sel_motion > 0;
        R_button.Active = my.sel_motion < offered.Count - 1;
    }

    void R_on() => step_motion(1);

    void L_on() => step_motion(-1);

    void step_motion(int by)
    {
        audio_d.play_oldSE("select");
        // At least one emote must be offered: Math.Clamp throws when the upper bound is -1.
        my.sel_motion = Math.Clamp(my.sel_motion + by, 0, motion_d.Count - 1);
        ui_update(with_help: true);
    }
}
