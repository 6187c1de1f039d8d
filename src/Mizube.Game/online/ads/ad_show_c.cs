namespace Mizube.Game;

/// <summary>An ad that fills the screen for some seconds: a set, the guide and his words, a countdown and a way out.</summary>
public abstract class ad_show_c : Component
{
    const float width = 520;

    readonly float seconds;
    readonly Action ended;
    readonly Label speech, countdown;
    readonly gauge progress;
    float start_time;

    protected ad_show_c(Widget screen, string title, string set_picture, float seconds, Action ended)
    {
        (this.seconds, this.ended) = (seconds, ended);
        screen.caption("title", title, 30, theme.sun).At(Align.Top, 0, -112).Sized(width, 44);
        set = screen.panel("frame").At(Align.Top, 0, -170).Sized(width + 28, 428).Add(new Image("set", set_picture)).Sized(width, 400);
        set.Clips = true;

        speech = screen.paper("bubble").At(Align.BottomRight, -20, 236).Sized(384, 150).label("speech", size: 19, color: theme.ink).Fill(18, 14);
        speech.Wraps = true;
        var stand = screen.group("guide").At(Align.BottomLeft, 88, 214);
        stand.Scale = new(86);
        npc_box_d.add_double(stand);

        progress = screen.Add(new gauge("progress", theme.water) { Color = theme.teal }).At(Align.Bottom, 0, 160).Sized(width, 20);
        countdown = screen.label("countdown", size: 22).At(Align.Bottom, 0, 116).Sized(width, 32);
        close_button = screen.button("ad_close", "とじる", "button_wood", 20).At(Align.TopRight, -16, -20).Sized(132, 60).Pressed(close);
    }

    /// <summary>The picture in which the show plays.</summary>
    protected Widget set { get; }

    protected Widget close_button { get; }

    /// <summary>The countdown's words.</summary>
    protected abstract string time_left_text(int seconds_left);

    protected abstract void time_is_up();

    protected void say(string words) => speech.TypeIn(words, words.Length * 0.04f);

    protected void close()
    {
        Node.Destroy();
        ended();
    }

    protected override void OnCreate()
    {
        start_time = Clock.Time;
        Tween.After(seconds, time_is_up).TieTo(Node);
    }

    protected override void OnFrame()
    {
        var elapsed = Math.Min(Clock.Time - start_time, seconds);
        progress.share = elapsed / seconds;
        countdown.Text = time_left_text((int)MathF.Ceiling(seconds - elapsed));
    }

    /// <summary>Lets small things drift up through the set for as long as it plays.</summary>
    protected void let_rise(string picture, int count, float size, float rise_sec)
    {
        foreach (var i in Enumerable.Range(0, count))
        {
            var mote = set.icon("mote", picture, size * (1 - i % 3 * 0.2f)).At(Align.BottomLeft, (i + 0.3f) * width / count);

            // Neighbours start far apart in time, so that they form no slanting row.
            rise(mote, delay: i * 3 % count * rise_sec / count);
        }

        void rise(Widget mote, float delay)
        {
            mote.Y = -size;
            mote.SlideYTo(set.Height, rise_sec, Ease.Linear).Delay(delay).OnDone(() => rise(mote, 0));
        }
    }
}
