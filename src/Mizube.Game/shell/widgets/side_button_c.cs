namespace Mizube.Game;

/// <summary>A button at the screen's left or right edge, which slides away while another screen has the stage.</summary>
public abstract class side_button_c(string tween_id) : Component
{
    public const float size = 76;

    const float slide_sec = 0.25f;

    readonly Throttle poll = new(0.066f);

    public bool visible { get; private set; }

    /// <summary>What the button needs besides a free stage.</summary>
    protected virtual bool wanted => true;

    float away_x => Widget.Anchor.X == 0 ? -Widget.Width : Widget.Width;

    /// <summary>Builds the button under the status bar, with the children "icon" and "text".</summary>
    /// <param name="side"><see cref="Align.TopLeft"/> or <see cref="Align.TopRight"/>.</param>
    /// <param name="row">Its place down that side, from 0.</param>
    protected static T build<T>(Widget canvas, T button, string name, Vector2 side, int row, string icon, string words) where T : side_button_c
    {
        var root = canvas.group(name).At(side, 0, -theme.status_height - 6 - row * size).Sized(size, size).Pressed(button.take_press);
        root.backing("back", "button_wood").Fill(5, 3);
        root.icon("icon", icon, 44).At(Align.Top, 0, -7);
        root.caption("text", words, 14).At(Align.Bottom, 0, 8).Sized(size - 14, 18);
        root.Attach(button);
        (root.X, root.Alpha) = (button.away_x, 0);
        return button;
    }

    /// <summary>A press that may open the button's screen.</summary>
    protected abstract void on_press();

    /// <summary>Runs with each poll, for a button with a badge to keep up to date.</summary>
    protected virtual void on_poll() { }

    protected override void OnFrame()
    {
        if (!poll.Due())
            return;
        on_poll();
        if (visible == (!my.button_menu_off() && wanted))
            return;
        visible = !visible;
        Widget.Alpha = 1;
        Tween.Kill(tween_id);
        Widget.SlideXTo(visible ? 0 : away_x, slide_sec, Ease.OutExpo).Id(tween_id).OnDone(() => Widget.Alpha = visible ? 1 : 0);
    }

    void take_press()
    {
        if (visible && menu_box_d.has_stage)
            on_press();
    }
}
