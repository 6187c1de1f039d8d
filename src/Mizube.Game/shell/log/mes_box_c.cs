namespace Mizube.Game;

/// <summary>The message log, through which every screen tells the player what happened, and the pop-ups that float over the field.</summary>
public sealed partial class mes_box_c : Component
{
    const string tween_id = "mes";
    const int line_length = 50, long_line_length = 20;
    const float stay_sec = 10, fade_sec = 1, slide_sec = 0.2f;

    /// <summary>Far more than the screen holds. Each new line moves all the others, so without an end a flood of mail would stall the game.</summary>
    const int max_lines = 100;

    public Widget canvas_group_d => Widget;

    public void mes_on0(string s_mes) => mes_on(s_mes, my.color_gray);

    /// <summary>Says in red why something cannot be done.</summary>
    public void mes_refuse(string s_mes) => mes_on(s_mes, my.color_fusoku);

    /// <summary>One line that stays until the log is cleared.</summary>
    public void mes_keep(string s_mes, Color i_color) => mes_on2(s_mes, i_color, "", "wait");

    /// <summary>The same for a text that is broken into short lines.</summary>
    public void mes_keep_long(string s_mes, Color i_color) => mes_on1(s_mes, i_color, "", "long", "wait");

    /// <param name="s_icon">A picture under cg/, shown on the first line.</param>
    public void mes_on(string s_mes, Color i_color, string s_icon = "") => add_lines(line_splitter.split(s_mes, line_length), i_color, s_icon, "");

    /// <param name="s_long">"long" breaks the text into short lines.</param>
    /// <param name="s_wait">"wait" keeps the lines until the log is cleared.</param>
    public void mes_on1(string s_mes, Color i_color, string s_icon, string s_long, string s_wait)
    {
        var lines = s_long == "long" && s_mes.Length >= long_line_length
            ? line_splitter.split(s_mes, long_line_length).ConvertAll(line => line.PadRight(long_line_length, '\u3000'))
            : [s_mes];
        add_lines(lines, i_color, s_icon, s_wait);
    }

    /// <summary>Adds exactly one line at the bottom, pushing the others up.</summary>
    public void mes_on2(string s_mes, Color i_color, string s_icon, string s_wait)
    {
        if (mes_list_d.Children.Count >= max_lines)
            mes_list_d.Children[0].Destroy();
        var line = mes_c.build(mes_list_d);
        line.mes_on(s_mes, i_color, s_icon);
        var strip = line.Widget;
        foreach (var older in mes_list_d.Children)
            if (older != strip)
                older.Get<mes_c>()!.add_y(strip.Height);

        strip.X = -strip.Width;
        strip.SlideXTo(0, slide_sec, Ease.OutExpo).Id(tween_id);
        if (s_wait != "wait")
            strip.FadeTo(0, fade_sec).Delay(stay_sec).Id(tween_id).OnDone(strip.Destroy);
    }

    public void mes_clear()
    {
        Tween.Kill(tween_id);
        mes_list_d.DestroyChildren();
    }

    /// <summary>Lets the lines run just above a panel.</summary>
    public void mes_pos(Widget panel) => mes_list_d.Y = panel.ScreenRect.Max.Y;

    public void mes_pos_nomal() => mes_list_d.Y = theme.banner_height;

    public void mes_box_visible() => Widget.Alpha = 1;

    public void mes_box_unvisible() => Widget.Alpha = 0;

    void add_lines(List<string> lines, Color i_color, string s_icon, string s_wait)
    {
        for (var i = 0; i < lines.Count; i++)
            mes_on2(lines[i], i_color, i == 0 ? s_icon : "", s_wait);
    }
}
