/*
 * Carries an attempt at a fish from the throw to the bite, with my.game_mode marking the stage.
 * cast_at sets the mode and the target, lod_on lands the float after a delay, and await_bite then
 * rolls once a second until hit hands over to the battle box. fish_off clears up at whichever
 * stage the attempt ends.
 */
namespace Mizube.Game;

// From the cast to the bite.
public sealed partial class fish_box_c
{
    const float cast_sec = 0.65f;
    /// <summary>
    /// Each of the first three ticks bites with a chance of one in four and the fourth always does,
    /// so about 42 in 100 casts wait the full four seconds.
    /// </summary>
    const int bite_odds = 4, last_bite_tick = 4;

    readonly Throttle bite_tick = new(1);

    int fish_sec;
    Tween? hit_banner;

    /// <summary>The fish last cast at.</summary>
    public fish_click_c? target_fish { get; private set; }

    /// <summary>Where the float lies, and the water stirs, over a fish.</summary>
    public static Vector3 surface_over(Node fish) => new(fish.Position.X, -0.5f, fish.Position.Z + 1);

    public void cast_at(fish_click_c fish)
    {
        audio_d.play_oldSE("pop");
        menu_box_d.menu_close();
        menu_box_d.shuffle_button_off();
        mes_box_d.mes_clear();
        (my.game_mode, target_fish) = (tgame_mode.fish2_lod_go, fish);
        man_box_d.man_fish_lod_go(my.name, my.pass);
        line.cast(fish.Node, cast_sec);
        // Waits as long as the line's flight, so the float lands when the throw ends.
        Tween.After(cast_sec, () => lod_on(fish));
    }

    /// <summary>The float lands.</summary>
    public void lod_on(fish_click_c fish)
    {
        // Another screen may have taken the stage while the cast was in the air.
        if (my.game_mode != tgame_mode.fish2_lod_go)
        {
            fish.target_fish_self_on = false;
            return;
        }
        audio_d.play_oldSE("hu");
        uki_on(fish.Node);
        fish_battle_box_d.fish_ready();
        (my.game_mode, fish_sec) = (tgame_mode.fish3_waiting, 0);
        // Starts the second afresh, so the first roll comes a full tick after the landing.
        bite_tick.Restart();
    }

    public void uki_off() => uki_d.Node.Active = false;

    /// <summary>Ends an attempt, however far it got.</summary>
    public void fish_off()
    {
        uki_off();
        target_fish?.target_fish_self_on = false;
        // Only a fish on the hook leaves with a heavy splash; this relies on the mode not having
        // been changed yet by the caller.
        if (fish_battle_box_c.in_battle)
            water_effect_box.splash(water_effect_c.heavy);
        water_effect_box.calm();
    }

    void await_bite()
    {
        if (my.game_mode != tgame_mode.fish3_waiting || target_fish is null || !bite_tick.Due())
            return;
        fish_sec++;
        if (Dice.OneIn(bite_odds) || fish_sec >= last_bite_tick)
            hit(target_fish);
        else
            nibble();
    }

    void nibble()
    {
        uki_d.nibble();
        water_effect_box.splash(water_effect_c.slight);
    }

    void uki_on(Node fish)
    {
        audio_d.play_oldSE("pochan");
        uki_d.land_over(fish);
        water_effect_box.ripple_over(fish);
    }

    void hit(fish_click_c fish)
    {
        Log.Info("HIT!!!");
        audio_d.play_oldSE("hit");
        // The cost in onaka is taken at the bite, so a cast given up while waiting does not pay it
        // here.
        state_box_d.onaka_up(-my.fish_need_onaka(fish.fish_num));
        uki_off();
        water_effect_box.thrash();
        my.game_mode = tgame_mode.fish4_hit;
        menu_box_d.menu_close();
        man_box_d.man_fish_hit(my.name, my.pass);
        fish_battle_box_d.fish_battle_start();
        shout_hit(fish.fish_state);
    }

    void shout_hit(Widget tag)
    {
        var (x, margin) = (tag.ScreenPosition.X, hit_d.Width / 2);
        // Keeps the whole banner on screen: one 200 wide over a tag at x 30 is centred at 100
        // instead.
        hit_d.ScreenPosition = new(Math.Clamp(x, margin, Scene.Width - margin), tag.ScreenPosition.Y + tag.Height + hit_d.Height / 2);
        (hit_d.Active, hit_d.Alpha, hit_d.Scale) = (true, 1, Vector3.Zero);
        // An earlier banner still running would go on fading this one and then hide it.
        hit_banner?.Kill();
        hit_banner = Tween.Sequence()
            .Then(hit_d.ScaleTo(1, 0.5f, Ease.OutBounce))
            .Then(hit_d.FadeTo(0, 0.5f))
            .Call(() => hit_d.Active = false);
    }
}
