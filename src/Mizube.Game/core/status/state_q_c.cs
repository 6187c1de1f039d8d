namespace Mizube.Game;

/// <summary>The purse of Q coins that slides in while a screen sells for them. A tap on it leads to the Q-coin shop.</summary>
public sealed class state_q_c : Component
{
    const string tween_id = "state_q";
    const float slide_sec = 0.5f, gap = 6;

    readonly Label text_q;
    int shown_q = -1;

    public static void build(Widget canvas)
    {
        var root = canvas.group("state_q").At(Align.TopRight).Sized(172, 56);
        root.Pressed(root.Attach(new state_q_c(root)).q_on);
        (root.X, root.Alpha, root.BlocksPresses) = (root.Width, 0, false);
    }

    state_q_c(Widget root)
    {
        root.backing("back", "panel").At(Align.Left).Sized(root.Width + 24, root.Height);
        root.icon("icon", "cg/icon_q", 34).At(Align.Left, 12);
        text_q = root.label("text_q", size: 22, align: Align.Right).At(Align.Left, 48).Sized(76, 30);
        text_q.Bold = true;
        root.Add(new Plate("more", theme.leaf, radius: 15)).At(Align.Right, -8).Sized(30, 30).caption("text", "+", 22).Fill();
    }

    public void state_q_on()
    {
        Tween.Kill(tween_id);
        (Widget.Alpha, Widget.BlocksPresses) = (1, true);

        // It takes the status bar's place when that is away: lower down it would lie over the tent's wall.
        Widget.Y = -gap - (state_box_d.state_box_enabled ? theme.status_height : 0);
        Widget.SlideXTo(0, slide_sec).Id(tween_id);
    }

    public void state_q_off()
    {
        Tween.Kill(tween_id);
        Widget.SlideXTo(Widget.Width, slide_sec).Id(tween_id).OnDone(() => (Widget.Alpha, Widget.BlocksPresses) = (0, false));
    }

    public void q_on()
    {
        if (my.store_mode > 0)
            store_box_d.q_on();
        else
            shop_box_d.shop_on();
    }

    protected override void OnFrame()
    {
        if (shown_q != my.q)
            text_q.Text = my.num_s(shown_q = my.q);
    }
}
