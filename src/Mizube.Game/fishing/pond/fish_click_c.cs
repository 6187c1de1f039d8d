namespace Mizube.Game;

/// <summary>One fish of the pond: it swims, tells on its label what it takes to catch it, and starts the cast when it is tapped.</summary>
public sealed partial class fish_click_c : Component
{
    enum gate { unknown, level_too_low, rod_too_short, catchable }

    const float idle_move_sec = 2;

    /// <summary>How far a hooked fish runs to either side, and where the banks stop it.</summary>
    const float run = 2, bank_x = 3.8f;

    /// <summary>How far above the fish its label and its hit-point bar float.</summary>
    const float label_rise = 0.5f, bar_rise = 1.5f;

    readonly Sprite fish_sr;
    readonly fish_label label;
    readonly Throttle step = new(0.033f);
    readonly int fish_id = Dice.Range(1, 1_000_000);

    gate henka_done_c;
    (int lv, int cm, int onaka) shown_for;
    Vector3 fish_pos_init;
    float fish_anime_msec, fish_anime_time;

    public fish_click_c(Node fish, int i_item, int slot, fish_label label)
    {
        (fish_num, fish_waku, this.label) = (i_item, slot, label);
        fish_hp = fish_max_hp = my.item_d[i_item].cm / 5 + 1;
        fish_sr = pull_up.picture_of(fish);
        (fish_sr.Layer, fish_sr.Alpha) = (layers.under_water, 0);
        label.on_tap(a);
    }

    public int fish_num { get; }

    public int fish_waku { get; }

    /// <summary>Whether the player's level and rod allow a cast at it.</summary>
    public bool enabled_on => henka_done_c is gate.catchable or gate.unknown;

    /// <summary>Whether it is leaving the pond.</summary>
    public bool fish_out_on { get; private set; }

    /// <summary>What the player taps to cast at it.</summary>
    public Widget fish_state => label.fish_state;

    string move_id => $"fish_move{fish_id}";

    public void fish_out()
    {
        fish_out_on = true;
        label.vanish();
    }

    /// <summary>Leaves for the middle of the pond and fades there.</summary>
    public void swim_away()
    {
        fish_out();
        Tween.Kill(move_id);
        Tween.Sequence()
            .Then(swim_x(Dice.Range(-0.5f, 0.5f), 1, Ease.InOutSine))
            .With(fish_sr.FadeTo(0, 1))
            .TieTo(Node)
            .OnDone(Node.Destroy);
    }

    /// <summary>Rewrites the label, and answers whether the fish came within reach or went out of it.</summary>
    public bool fish_lv_update()
    {
        var (before, cm, need_lv) = (henka_done_c, my.item_d[fish_num].cm, my.fish_need_lv(fish_num));
        shown_for = (my.lv, my.fish_cm(), my.onaka);
        (henka_done_c, var text) =
            my.lv < need_lv ? (gate.level_too_low, my.color_rich_text($"要Lv{need_lv}", my.color_fusoku))
            : my.fish_cm() < cm ? (gate.rod_too_short, my.color_rich_text($"{cm}cm", my.color_fusoku))
            : (gate.catchable, my.need_state_text("お腹 -", my.fish_need_onaka(fish_num), my.onaka));
        label.write(text, cm, enabled_on);
        return henka_done_c != before;
    }

    protected override void OnStart()
    {
        if (fish_out_on)
            return;
        fish_lv_update();
        fish_pos_init = Node.Position;
        (fish_anime_msec, fish_anime_time) = (Dice.Range(0.8f, 1.5f), Clock.Time);

        Node.Position += new Vector3(Dice.Range(-1f, 1f), -1, 0);
        swim_x(fish_pos_init.X, fish_anime_msec - 0.1f, Ease.OutSine);
        dive(fish_anime_msec - 0.1f);
        fish_sr.FadeTo(1, 0.5f).Id(move_id);
    }

    protected override void OnFrame()
    {
        if (fish_out_on || fish_uped)
            return;
        follow_choosing();
        fight();
        fish_anime();
    }

    // The label is on the canvas, which does not go off with the field.
    protected override void OnDisable() => label.vanish();

    protected override void OnDestroy() => label.destroy();

    void follow_choosing()
    {
        if (my.game_mode != tgame_mode.fish1_point_select || my.menu_enabled_off != 0 || my.story_mode != 0)
        {
            if (label.flug_visible)
                put_label_away();
            return;
        }

        var changed = false;
        if (shown_for != (my.lv, my.fish_cm(), my.onaka))
        {
            Log.Info($"■{my.item_d[fish_num].name} > Lv更新");
            changed = fish_lv_update();
        }
        if (changed || !label.flug_visible)
            label.pop_up(enabled_on);
        if (step.Due())
            label.follow(screen_point(label_rise), picture_on_screen());
    }

    void put_label_away()
    {
        if (target_fish_self_on)
            label.shrink(0.5f, alpha: 1);
        else if (my.sel_group is "釣り具" or "魚")
            label.vanish();
        else
            label.shrink(0.1f, alpha: 0.6f);
    }

    Vector2 screen_point(float rise)
    {
        var offset = (fish_sr.Picture?.Bounds.Centre.Y + 8 / Figure.PictureUnits ?? 0) * Node.Scale.Y * 0.5f + rise;
        var point = Scene.Camera.WorldToScreen(Node.Position + Vector3.UnitY * offset);
        return point with { Y = Math.Min(point.Y, Scene.Height * 0.8f) };
    }

    Area picture_on_screen()
    {
        var reach = (Vector3.UnitX + Camera.Up * 0.7f) * Node.Scale.X * fish_sr.Scale.X * 0.6f;
        return new(Scene.Camera.WorldToScreen(Node.Position - reach), Scene.Camera.WorldToScreen(Node.Position + reach));
    }

    void fish_anime()
    {
        if (fish_uped)
            return;
        var (degrees, pace) = !is_hooked ? (4, 2.5f) : fish_battle_box_c.reeling ? (20, 24) : (10, 14);
        fish_sr.Roll = degrees * MathF.Sin(Clock.Time * pace + fish_waku * 2);

        if (!target_fish_self_on)
            fish_anime_msec = idle_move_sec;
        if ((target_fish_self_on && !is_hooked) || Clock.Time - fish_anime_time < fish_anime_msec)
            return;
        fish_anime_time = Clock.Time;
        if (is_hooked)
        {
            fish_anime_msec = Dice.Range(0.8f, 1.5f);
            swim_x(Math.Clamp(fish_pos_init.X + Dice.Range(-run, run), -bank_x, bank_x), fish_anime_msec - 0.1f, Ease.InOutSine);
            dive(fish_anime_msec - 0.1f);
            return;
        }
        dive(1);
        if (MathF.Abs(Node.Position.X - fish_pos_init.X) > 0.001f)
            swim_x(fish_pos_init.X, 0.8f, Ease.InOutSine);
    }

    // The pictures face left.
    Tween swim_x(float x, float seconds, Ease ease)
    {
        if (x != Node.Position.X)
            fish_sr.FlipX = x > Node.Position.X;
        return Node.MoveXTo(x, seconds, ease).Id(move_id);
    }

    void dive(float seconds) => Node.MoveYTo(Dice.Range(-1f, -0.25f), seconds, Ease.InOutSine).Id(move_id);
}
