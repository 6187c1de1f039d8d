/*
 * Runs one draw from payment to reward. sky_on opens the screen, a pay button checks and takes its
 * price, and sky_go rolls the reward, saves and plays the animation, whose last steps hand the
 * reward over through item_get and refresh the buttons. Payment therefore has to come before
 * sky_go, which does no checking itself. The day and count of the Q coin draws are kept in my,
 * while the buttons' Alpha carries whether each can be used.
 */
namespace Mizube.Game;

/// <summary>The temple's water jar, which gives one reward for a soda or, three times a day, for Q coins.</summary>
public sealed partial class sky_box_c : Component
{
    const string tween_id = "sky", source = "水瓶", ramune = "skyラムネ";
    const int q_price = 5, q_draws_a_day = 3, q_for_spare_clothes = 3;
    const float dimmed = 0.5f;

    public int sky_ok_check() => my.item[ramune_item].have;

    public void sky_on()
    {
        my.sky_mode = 1;
        menu_box_d.menu_close();
        Node.Active = true;
        // A draw day other than today's starts a new count: saved day 14 with 3 draws becomes day
        // 15 with 0. This comes before ui_update, which shows the count and dims by it.
        if (my.sky_q_day != Clock.Now.Day)
            (my.sky_q_day, my.sky_q_num) = (Clock.Now.Day, 0);
        ui_update();
        trager_d.Active = item_text_panel_d.Active = shine_d.Active = false;
        item_text_d.Text = "";
    }

    public void sky_close()
    {
        my.sky_mode = 0;
        Node.Active = false;
        menu_box_d.back_to_adventure();
    }

    /// <summary>
    /// Sets Alpha to 1 or 0.5, which the press handlers read as usable or not, so a change of Alpha
    /// elsewhere would also change what a press does. It also brings back the buttons that sky_go
    /// hid.
    /// </summary>
    public void ui_update()
    {
        buttons_d.Active = true;
        button_ramune.Alpha = my.held(ramune) ? 1 : dimmed;
        button_q.Alpha = my.q >= q_price && my.sky_q_num < q_draws_a_day ? 1 : dimmed;
        button_ramune.Part<Label>("text").Text = pay_text($"<color=#99ffff>{ramune}</color>", my.item_have(ramune));
        button_q.Part<Label>("text").Text = pay_text($"<color=#ffccff>Qコイン {q_price}枚</color>", my.q);
        q_num_text.Text = $"1日{q_draws_a_day}回まで({my.sky_q_num}/{q_draws_a_day})";
    }

    public void button_ramune_on()
    {
        if (button_ramune.Alpha < 1 || !my.held(ramune))
        {
            refuse(ramune + "がありません");
            return;
        }
        audio_d.play_oldSE("pop");
        state_box_d.item_get0a(my.item_num(ramune), -1);
        sky_go();
    }

    /// <summary>
    /// The order of the tests picks the message: with 3 coins and 3 draws used, the player is told
    /// of the coins, not of the daily limit.
    /// </summary>
    public void button_q_on()
    {
        if (my.q < q_price)
        {
            refuse(shortage.q);
        }
        else if (my.sky_q_num >= q_draws_a_day)
        {
            refuse("今日はもうQコインで水瓶は動かせません");
        }
        else if (button_q.Alpha == 1)
        {
            audio_d.play_oldSE("pop");
            state_box_d.get_q("", -q_price);
            // Counted before sky_go, so that its save comes after the new count.
            my.sky_q_num++;
            sky_go();
        }
    }

    public void button_back_on()
    {
        mes_box_d.mes_clear();
        audio_d.play_oldSE("pop");
        sky_close();
    }

    /// <summary>
    /// Expects the price to be paid already. The reward is settled before the animation starts; the
    /// animation only reveals it.
    /// </summary>
    public void sky_go()
    {
        mes_box_d.mes_clear();
        var reward = sky_make();
        // Stops the fades of the rays and words left from an earlier draw before the same widgets
        // are reset below.
        Tween.Kill(tween_id);
        audio_d.play_oldSE("sky_bell");
        my.save_mode2();

        // The group stays hidden until ui_update at the end of the sequence, so no second draw or
        // exit starts from its buttons meanwhile.
        buttons_d.Active = shine_d.Active = false;
        (trager_d.Active, trager_d.Scale, item_text_panel_d.Alpha) = (true, Vector3.Zero, 0);
        // The rattle takes 3 seconds, the bubble's growth 1 and the wait 1, so the reward is paid
        // about 5 seconds after the press.
        Tween.Sequence()
            .Then(trager_box_c.rattle(tubo_d))
            .Call(() => show_picture(reward))
            .Then(trager_d.ScaleTo(1, 1, Ease.OutBounce))
            .Call(() => show_words(reward))
            .Wait(1)
            .Call(() => item_text_panel_d.Active = true)
            .Call(() => item_get(reward))
            .Call(ui_update);
    }

    /// <summary>
    /// An item number of 0 means the reward was counters alone. Clothes are split off by kind2
    /// because a second copy is exchanged instead of added.
    /// </summary>
    public static void item_get(ttrager reward)
    {
        reward.pay_counters(source);
        if (reward.item > 0 && my.item_d[reward.item].kind2 == "服飾")
            hand_over_clothes(reward.item);
        else if (reward.item > 0)
            hand_over_item(reward);
        audio_d.play_oldSE("ok");
        my.sky_num++;
        my.save_mode2();
    }

    static string pay_text(string price, int left) => $"{price}\n<size=13>を使う(残 <b>{left}</b>)</size>";

    static void refuse(string reason)
    {
        mes_box_d.mes_clear();
        mes_box_d.mes_on0(reason);
    }

    void show_picture(ttrager reward)
    {
        audio_d.play_oldSE("sky");
        audio_d.play_oldSE("trager");
        item_image.Picture = reward.picture;
    }

    void show_words(ttrager reward)
    {
        shine_d.light_up().Id(tween_id);
        item_text_d.Text = reward.about;
        item_text_panel_d.FadeTo(1, 1).Id(tween_id);
    }

    static void hand_over_clothes(int i_item)
    {
        if (my.item[i_item].have > 0)
        {
            mes_box_d.mes_keep_long($"…既に持っていたので、Qコイン{q_for_spare_clothes}枚に変換されました", my.color_item_get);
            state_box_d.get_q("変換", q_for_spare_clothes);
            return;
        }
        audio_d.play_oldSE("reaitem1");
        // Set to 1, not added to, since this point is reached only when none is held.
        my.item[i_item].have = 1;
        my.item[i_item].get_num++;
        mes_box_d.mes_keep(kind_and_name(i_item) + "を入手!", my.color_kigae);
    }

    static void hand_over_item(ttrager reward)
    {
        // The gain goes first, because got_and_held_text reads the held number when the message is
        // made.
        state_box_d.item_get0a(reward.item, reward.a);
        switch (my.item_d[reward.item])
        {
            case { kind: "料理" } dish:
                // The extra words appear only when need_held fails for the item the dish calls
                // for.
                var needs = my.need_held(dish.need_item) ? "" : $" / 使用には、{dish.need_item}が必要";
                mes_box_d.mes_keep(reward.got_and_held_text(), my.color_tana);
                mes_box_d.mes_keep_long($"({dish.map}の料理{needs})", my.color_gray);
                break;
            case { kind2: "家具" }:
                audio_d.play_oldSE("reaitem1");
                mes_box_d.mes_keep(reward.got_text(), my.color_kagu);
                break;
            default:
                mes_box_d.mes_keep(reward.got_and_held_text(), my.color_item_get);
                break;
        }
        audio_d.play_oldSE("item");
    }
}
