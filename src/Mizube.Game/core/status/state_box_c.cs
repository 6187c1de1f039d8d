namespace Mizube.Game;

/// <summary>The status bar: it shows the player's numbers, is the one place that changes them, and runs the game's clock.</summary>
public sealed partial class state_box_c : Component
{
    readonly Throttle step = new(0.1f);

    /// <summary>Whether the bar is shown. The clock runs only then.</summary>
    public bool state_box_enabled { get; private set; }

    /// <summary>The game time at which play opened.</summary>
    public float state_box_start_time { get; private set; }

    /// <summary>The first showing, which slides the bar in from above.</summary>
    public void state_box_on0()
    {
        state_box_on();
        state_box_start_time = Clock.Time;
        Widget.Y = Widget.Height;
        Widget.SlideYTo(0, 0.5f, Ease.OutExpo).Id("state_box_target_y");
    }

    public void state_box_on()
    {
        show(true);
        Widget.Y = 0;
        ui_phase();
    }

    public void state_box_off() => show(false);

    protected override void OnFrame()
    {
        if (step.Due() && state_box_enabled)
            main_phase();
    }

    void show(bool shown)
    {
        state_box_enabled = Widget.BlocksPresses = Widget.Interactable = shown;
        Widget.Alpha = shown ? 1 : 0;
    }

    void ui_phase()
    {
        var need_exp = my.need_exp(my.lv);
        text_lv.Text = "Lv" + my.max_state_text(my.lv, my.max_lv());
        text_name.Text = my.name;
        text_exp.Text = "exp " + out_of(my.exp, need_exp);
        text_fp.Text = out_of(my.fish_pool, my.max_fish_pool());
        text_onaka.Text = out_of(my.onaka, my.max_onaka());
        text_gold.Text = my.my_gold_s();
        text_star.Text = $"{my.star}";
        text_q.Text = my.num_s(my.q);
        exp_bar.share = (float)my.exp / need_exp;
        tp_bar.Scale = new(my.tp / max_tp, 1, 1);
    }

    static string out_of(int now, int cap) => $"{my.max_state_text(now, cap)}<size=25> / {cap}</size>";
}
