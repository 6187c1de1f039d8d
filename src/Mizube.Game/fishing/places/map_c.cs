/*
 * Opens and closes the map panel, keeps its buttons up to date and carries the player to another
 * place. A press goes from on_press to map_tap, which charges hunger and calls map_move; that
 * fades to black, swaps the stages in switch_stage and finishes in arrive. my.map_mode tells
 * whether the map is open, and my.menu_enabled_off holds presses back during a move. The panel's
 * tweens share one id, so opening or closing cancels whatever was still running.
 */
namespace Mizube.Game;

/// <summary>The map of the kingdom, and the moves between its six places.</summary>
public sealed partial class map_c : Component
{
    const string tween_id = "map_d_move";
    const float fade_seconds = 0.5f, slide_seconds = 0.25f;

    static readonly Color here_tint = new(1, 1, 0.5f);

    float hidden_x => init_pos.X - map_d.Width;

    protected override void OnCreate() => map_d.OnPress = on_press;

    public void map_first_load(string s_map_name)
    {
        // Places count from 1, and each must have a stage root here, or the assignment throws.
        for (var i_map = 1; i_map <= my.map_names.Count; i_map++)
            stage_c.root_of(i_map)!.Active = i_map == my.map_num(s_map_name);
    }

    public void map_on()
    {
        audio_d.play_oldSE("paper3");
        // A close still under way would otherwise switch the panel off just after it was opened.
        Tween.Kill(tween_id);
        mes_box_d.mes_clear();
        my.map_mode = 1;

        (bak_d.Active, bak_d.BlocksPresses, bak_d.Alpha) = (true, true, 0);
        bak_d.FadeTo(1, fade_seconds).Id(tween_id);
        (map_d.Active, map_d.X) = (true, hidden_x);
        map_d.SlideXTo(init_pos.X, slide_seconds, Ease.OutExpo).Id(tween_id);
        foreach (var (i, button) in map_d.Children.Index())
        {
            button_update(button);
            button.Scale = Vector3.Zero;
            // The buttons pop up in turn: the sixth, with i = 5, starts at 0.25 seconds, just as
            // the panel's slide ends.
            button.ScaleTo(1, 0.5f, Ease.OutBounce).Delay(0.05f * i).Id(tween_id);
        }
    }

    public void map_close()
    {
        Tween.Kill(tween_id);
        // Presses are let through at once, without waiting for the half-second fade.
        bak_d.BlocksPresses = false;
        bak_d.FadeTo(0, fade_seconds).Id(tween_id).OnDone(() => bak_d.Active = false);
        map_d.SlideXTo(hidden_x, slide_seconds, Ease.OutExpo).Id(tween_id).OnDone(() => map_d.Active = false);
        my.map_mode = 0;
    }

    public void map_tap(string s_menu)
    {
        if (s_menu == market)
        {
            menu_box_d.menu_action_in("冒険", market);
            return;
        }
        var cost = move_cost(s_menu);
        // Hunger equal to the cost is enough: 30 left and a cost of 30 leaves 0.
        if (my.onaka < cost)
        {
            mes_box_d.mes_refuse(shortage.onaka);
            return;
        }
        state_box_d.onaka_up(-cost);
        map_move(s_menu);
        menu_box_d.menu_close();
    }

    /// <summary>
    /// Neither charges nor checks hunger, so a caller that wants the move paid for must do so
    /// first, as map_tap does.
    /// </summary>
    public void map_move(string s_map_name)
    {
        my.menu_enabled_off = 1;
        fade_d.through_black(fade_seconds, at_black: () => switch_stage(s_map_name), done: arrive);
    }

    static int move_cost(string s_map_name) => my.need_move_map_onaka(my.map_num(s_map_name));

    static string label_of(Node button) => button.Part<Label>("text").Text;

    static void button_update(Node button)
    {
        var label = label_of(button);
        // These two are handled before the place lookup below. The market shows only while its
        // item is held, and the tent stays hidden.
        if (label is market or tent)
        {
            button.Active = label == market && my.held(market);
            return;
        }
        var is_here = label == my.map;
        button.Active = tplace.all[my.map_num(label) - 1].is_open;
        button.Part<Image>("plate").Color = is_here ? here_tint : Color.White;
        button.Part<Image>("pin").Active = is_here;
        button.Part<Label>("text_onaka").Text = is_here
            ? my.color_rich_text("現在地", theme.yellow)
            : my.color_rich_text("お腹 " + my.need_state_text("-", move_cost(label), my.onaka), my.color_silver);
    }

    void on_press(Press press)
    {
        // The first test covers a move in progress, the second a panel that is closed but still
        // sliding out.
        if (my.menu_enabled_off == 1 || my.map_mode == 0)
            return;
        Log.Info(press.Target.Name);
        if (press.Target.Name != button_name)
            return;
        mes_box_d.mes_clear();
        var label = label_of(press.Target);
        if (label == my.map)
        {
            mes_box_d.mes_on0($"今、{my.name}様がいる所でございます");
            return;
        }
        audio_d.play_oldSE("pop");
        audio_d.play_oldSE("walks");
        map_tap(label);
    }

    /// <summary>
    /// Runs while the screen is black. An hour is taken off the stamp only when that cannot fall
    /// below the smallest DateTime.
    /// </summary>
    void switch_stage(string s_map_name)
    {
        fish_box_d.fish_clear();
        man_box_d.man_fishers_clear();
        // An older stamp makes the clock ask at once who is fishing at the new place.
        if (my.tusin_time > DateTime.MinValue.AddHours(1))
            my.tusin_time = my.tusin_time.AddHours(-1);
        // The old stage is looked up through my.map, so this must come before my.map changes.
        // Switching off before on also leaves the stage showing when both places are the same.
        stage_c.root_of(my.map_num(my.map))?.Active = false;
        stage_c.root_of(my.map_num(s_map_name))?.Active = true;
        my.map = s_map_name;
        map_close();
    }

    /// <summary>
    /// Called when the fade is done; it lifts the press lock set by map_move and saves only after
    /// the new place and arrival time are in my.
    /// </summary>
    static void arrive()
    {
        my.menu_enabled_off = 0;
        menu_box_d.menu_mode("Main");
        mes_box_d.mes_clear();
        mes_box_d.mes_on0($"『{my.map}』に到着しました!");
        my.sel_cook_item = 0;
        my.move_map_time = Clock.Now;
        my.save_mode2();
    }
}
