/*
 * Runs the battle from the bite until the fish is landed or lost. The hold buttons only change
 * state: reeling is a value of my.game_mode and firing is my.gun_on, and OnFrame acts on both
 * while a fish is on the hook. A throttled step spends or refills stamina, redraws the bars and
 * counts down, while shots keep a slower beat of their own. fish_ready comes first, since it
 * activates the widget, and fish_battle_start then resets the times, stamina and displays.
 */
namespace Mizube.Game;

/// <summary>The player's side of the battle: the reel and the stamina it costs, the gun, the countdown and the way out.</summary>
public sealed partial class fish_battle_box_c : Component
{
    /// <summary>Stamina a second.</summary>
    const float reel_drain = 4, rest_refill = 6;

    const int reel_tip_catches = 3, gun_tip_shots = 15, hurry_seconds = 5;

    readonly Throttle step = new(0.033f), shot = new(0.3f);

    /// <summary>
    /// True from the moment stamina runs out until it is full again; real_down refuses to reel
    /// meanwhile.
    /// </summary>
    bool rest_on_c;
    int gun_have_c, shown_seconds;
    float fish_start_time, fish_battle_delta_time;

    /// <summary>Whether a fish is on the hook, reeled or not.</summary>
    public static bool in_battle => my.game_mode is tgame_mode.fish4_hit or tgame_mode.fish5_battle;

    public static bool reeling => my.game_mode == tgame_mode.fish5_battle;

    static my.titem bullets => my.item[known_item.bullet];

    /// <summary>Comes up for the wait, with nothing but the stop button.</summary>
    public void fish_ready() => (Widget.Active, real_box.Active, gun_box.Active) = (true, false, false);

    public void fish_battle_start()
    {
        fish_start_time = fish_battle_delta_time = Clock.Time;
        (my.stamina, bar.share) = (my.max_stamina(), 1);
        rest(false);
        // Must follow rest(false), which leaves the words that ask for another press; a new battle
        // starts with the plain caption.
        stamina_text.Text = stamina_words;
        show_seconds(my.fish_sec());
        gun_up();
        // No real count is -1, so the gun_update below redraws the bullets even if their number
        // has not changed since the last battle.
        gun_have_c = -1;
        gun_update();
        (real_box.Active, tip_text.Active) = (true, my.fish_play_num < reel_tip_catches);
        (gun_box.Active, gun_tip_text.Active) = (my.held("銃"), my.gun_play_num < gun_tip_shots);
        spring(reel_column, from: 0.6f);
    }

    public void fish_battle_end()
    {
        Widget.Active = false;
        gun_up();
        Log.Info(FormattableString.Invariant($"終了タイム = {Clock.Time - fish_start_time:0.0}"));
    }

    public void fish_stop()
    {
        Log.Info("fish_stop");
        menu_box_d.menu_action("×");
        audio_d.loop_stop();
        mes_box_d.mes_box_visible();
        Widget.Active = false;
    }

    public void real_down()
    {
        if (rest_on_c || my.ui_off(tgame_mode.fish4_hit))
            return;
        Log.Info("real_down");
        stamina_text.Text = stamina_words;
        audio_d.play_loop("neji", 1);
        my.game_mode = tgame_mode.fish5_battle;
        man_box_d.man_fish_battle(my.name, my.pass);
    }

    public void real_up()
    {
        // A finger may lift after exhaustion has already stopped the reel, or after the battle is
        // over. Without this test the late release would put the mode back to fish4_hit.
        if (!reeling)
            return;
        audio_d.loop_stop();
        Log.Info("real_up");
        my.game_mode = tgame_mode.fish4_hit;
        man_box_d.man_fish_idle(my.name, my.pass);
    }

    public void gun_down()
    {
        // Sets only the flag; OnFrame fires the shots, one at most every 0.3 seconds for as long
        // as the flag stays up.
        if (bullets.have > 0 && in_battle)
            my.gun_on = 1;
    }

    public void gun_up() => my.gun_on = 0;

    protected override void OnFrame()
    {
        if (!in_battle)
            return;
        if (reeling)
            real_handle.Roll -= 900 * Clock.Step;
        if (step.Due())
            battle_step();
        // The mode is read again because battle_step may just have let the fish escape.
        if (in_battle && my.gun_on >= 1 && shot.Due())
            gun_effect();
    }

    void battle_step()
    {
        // Uses the time really passed since the last step, so stamina changes at the same rate
        // however unevenly the steps fall.
        spend_stamina(Clock.Time - fish_battle_delta_time);
        fish_battle_delta_time = Clock.Time;
        bar.share = my.stamina / my.max_stamina();
        real_button_d.show_held(reeling);
        gun_update();

        // The cast drops the fraction, so the fish escapes as soon as less than one second is
        // left: with 30 seconds allowed, just after the 29th.
        var seconds_left = (int)(my.fish_sec() - (Clock.Time - fish_start_time));
        show_seconds(seconds_left);
        if (seconds_left > 0)
            return;
        mes_box_d.mes_on0("逃げられてしまった....");
        fish_stop();
    }

    void spend_stamina(float seconds)
    {
        // Stamina comes back only during a forced rest; letting go of the reel early merely holds
        // it where it is. A full 20 would last 5 seconds of reeling and take about 3.3 to refill.
        var per_second = reeling ? -reel_drain : rest_on_c ? rest_refill : 0;
        my.stamina = Math.Clamp(my.stamina + per_second * seconds, 0, my.max_stamina());
        if (reeling && my.stamina <= 0)
        {
            // The reel is released before the rest begins, so that the next step finds the mode
            // changed and refills instead of draining.
            real_up();
            rest(true);
        }
        else if (rest_on_c && my.stamina >= my.max_stamina())
            rest(false);
    }

    void rest(bool on)
    {
        rest_on_c = real_button_d.greyed = on;
        bar.fill.Color = on ? my.color_fusoku : theme.water;
        real_handle.Color = real_button_d.Color;

        // A finger that stayed down through the rest reels no more, and nothing else would tell the player so.
        stamina_text.Text = on ? "ひと休み…" : "もう一度長押し!";
    }

    void show_seconds(int seconds_left)
    {
        // Steps come many times a second. Leaving early here makes the timer spring once for each
        // new number in the last seconds, not at every step.
        if (seconds_left == shown_seconds)
            return;
        var hurry = seconds_left <= hurry_seconds;
        (shown_seconds, sec_text.Text, sec_text.Color) = (seconds_left, $"残り{seconds_left}秒", hurry ? theme.coral : theme.cream);
        if (hurry)
            spring(timer, from: 1.25f);
    }

    /// <summary>Draws the eye to a widget.</summary>
    static void spring(Widget widget, float from)
    {
        widget.Scale = new(from);
        widget.ScaleTo(1, 0.25f, Ease.OutBack);
    }

    void gun_update()
    {
        gun_button_d.show_held(my.gun_on >= 1);
        if (bullets.have == gun_have_c)
            return;
        gun_have_c = bullets.have;
        bullet_text.Text = "銃弾 " + my.max_state_text(gun_have_c, my.max_item_have(known_item.bullet));
        gun_bar.share = (float)gun_have_c / my.max_item_have(known_item.bullet);
        (gun_button_d.greyed, gun_bar.fill.Color) = gun_have_c > 0 ? (false, theme.sun) : (true, my.color_fusoku);
    }

    void gun_effect()
    {
        audio_d.play_oldSE("gun_ak");
        Scene.The<water_effect_c>().shot();
        Log.Info("SHOT!!");
        bullets.have = Math.Max(bullets.have - 1, 0);
        my.gun_play_num++;
        // The last bullet releases the trigger even under a held finger, and gun_down refuses to
        // set it again while none are left.
        if (bullets.have == 0)
            gun_up();
    }
}
