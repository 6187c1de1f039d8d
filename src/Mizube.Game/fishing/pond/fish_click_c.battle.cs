namespace Mizube.Game;

// The cast at this fish, and its hit points while it is hooked.
public sealed partial class fish_click_c
{
    /// <summary>The share of its hit points that a fish left alone regains in a second.</summary>
    const float recovery = 0.1f;

    float fish_battle_delta_time;
    bool bar_red;

    public float fish_hp { get; private set; }

    public float fish_max_hp { get; }

    /// <summary>Whether this is the fish cast at.</summary>
    public bool target_fish_self_on { get; set; }

    /// <summary>Whether it has lost the battle and is being pulled up.</summary>
    public bool fish_uped { get; private set; }

    bool is_hooked => target_fish_self_on && fish_battle_box_c.in_battle;

    /// <summary>The tap on the fish.</summary>
    public void a()
    {
        if (fish_out_on || !enabled_on || my.ui_off(tgame_mode.fish1_point_select) || !menu_box_d.has_stage)
            return;
        if (my.onaka < my.fish_need_onaka(fish_num))
        {
            mes_box_d.mes_refuse(shortage.onaka);
            return;
        }
        if (my.fish_pool <= 0)
        {
            mes_box_d.mes_refuse("フィッシュプールが0になったので釣れません");
            mes_box_d.mes_refuse("(フィッシュプールは1時間毎に少しずつ回復します)");
            return;
        }
        (target_fish_self_on, fish_hp) = (true, fish_max_hp);
        fish_box_d.cast_at(this);
    }

    void fight()
    {
        if (!is_hooked)
        {
            // The wait for the bite is no part of the first step of the battle.
            fish_battle_delta_time = Clock.Time;
            label.hide_bar();
            return;
        }
        if (!step.Due())
            return;
        var (shot_at, reeled) = (my.gun_on >= 1, fish_battle_box_c.reeling);
        bar_red = shot_at && !bar_red;
        label.show_bar(screen_point(bar_rise), fish_hp / Math.Max(fish_max_hp, 1), flash: bar_red);

        var damage = (shot_at ? my.gun_str() : 0) + (reeled ? my.fish_str() : 0);
        var per_second = shot_at || reeled ? -damage : fish_max_hp * recovery;
        fish_hp = Math.Clamp(fish_hp + per_second * (Clock.Time - fish_battle_delta_time), 0, fish_max_hp);
        fish_battle_delta_time = Clock.Time;
        if (fish_hp <= 0)
            give_in();
    }

    void give_in()
    {
        fish_uped = true;
        label.hide_bar();
        Tween.Kill(move_id);
        (fish_sr.FlipX, fish_sr.Alpha) = (false, 1);
        fish_box_d.fish_up();
    }
}
