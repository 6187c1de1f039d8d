namespace Mizube.Game;

/// <summary>The status line along the screen's lower edge, which tells the latest step of the talk with the server.</summary>
public sealed class tusin_text_c(Label tusin_text) : Component
{
    /// <summary>A text stays until the next one, but steps back after a while.</summary>
    const float fresh_sec = 4, resting_alpha = 0.4f;

    string mes = "";
    float mes_time;

    public static void build(Widget canvas)
    {
        var line = canvas.label("tusin_text", size: 16, align: Align.Right, color: theme.pale).At(Align.BottomRight, -8, 1).Sized(500, 20);
        (line.Rich, line.Outline) = (false, theme.deep);
        line.Attach(new tusin_text_c(line));
    }

    protected override void OnFrame()
    {
        if (mes != my.tusin_mes)
            (mes, mes_time, tusin_text.Text) = (my.tusin_mes, Clock.Time, my.tusin_mes.Replace('\n', ' '));
        tusin_text.Alpha = castle_box_d.Node.Active ? 0 : Math.Clamp(1 + fresh_sec - (Clock.Time - mes_time), resting_alpha, 1);
    }
}
