namespace Mizube.Game;

/// <summary>
/// The story player. A story is a list of strings: a line of text is shown and waits for a tap, "" only waits,
/// and a cue word runs an action of the game.
/// </summary>
public sealed partial class story_box_c : Component
{
    const string dark_id = "dark_panel";
    const float tap_rest_sec = 0.5f, typing_sec = 1, debug_typing_sec = 0.1f, dark_in_sec = 0.5f, dark_out_sec = 0.25f;

    Queue<string> story_array = [];
    float time_tap;

    /// <summary>Whether this story hid the menu and has to show it again.</summary>
    bool menu_box_during;

    /// <summary>Whether lines are typed on the dark panel rather than written to the log.</summary>
    bool dark_mode;

    /// <summary>Taps are ignored while a line is being typed, and while a cue runs.</summary>
    bool text_wait, story_wait_off;

    public void story_on(IEnumerable<string> story)
    {
        my.story_mode = 1;
        menu_during_off();
        button_d.Active = true;
        story_array = new(story);
        play_head();
        time_tap = Clock.Time;
    }

    public void next()
    {
        Log.Info("story next");
        if (text_wait)
            Log.Error("story next while a line is being typed");
        story_array.TryDequeue(out _);
        play_head();
    }

    public void story_close()
    {
        dismiss_guide();
        if (menu_box_during)
            (menu_box_d.canvas_group_d.Alpha, menu_box_during, my.menu_enabled_off) = (1, false, 0);
        my.story_mode = my.kousaku_camera_mode = 0;
        button_d.Active = rank_panel.Active = false;
    }

    public void story_close_to_main()
    {
        story_close();
        menu_box_d.menu_mode("Main");
    }

    public void menu_during_off()
    {
        if (menu_box_d.canvas_group_d.Alpha == 1)
            (menu_box_d.canvas_group_d.Alpha, menu_box_during, my.menu_enabled_off) = (0, true, 1);
    }

    public void dark_on()
    {
        (dark_mode, dark_panel.Alpha, dark_panel.Active, dark_text.Text) = (true, 0, true, "");
        speaker_plate.Active = my.honahona_mode > 0;
        Tween.Kill(dark_id);
        dark_panel.FadeTo(1, dark_in_sec).Id(dark_id).OnDone(next);
    }

    public void dark_close()
    {
        if (!dark_mode)
            return;
        dark_mode = button_d.Active = false;
        Tween.Kill(dark_id);
        dark_panel.FadeTo(0, dark_out_sec).Id(dark_id).OnDone(() => dark_panel.Active = false);
    }

    /// <summary>A tap anywhere on the screen.</summary>
    public void a()
    {
        if (text_wait || story_wait_off || Clock.Time - time_tap < tap_rest_sec)
            return;
        time_tap = Clock.Time;
        next();
        audio_d.play_oldSE("1");
    }

    void play_head()
    {
        if (!story_array.TryPeek(out var head))
        {
            story_close();
            return;
        }
        mark_cg_d.Active = false;
        story_wait_off = true;
        if (run_cue(head))
            return;
        story_wait_off = false;
        if (head == "")
            await_tap();
        else if (dark_mode)
            type_line(head);
        else
            log_line(head);
    }

    void type_line(string s_line)
    {
        if (text_wait)
            Log.Error("story line while another is being typed");
        (dark_text.Text, text_wait) = ("", true);
        dark_text.TypeIn(s_line, my.debug_mode >= 1 ? debug_typing_sec : typing_sec).OnDone(await_tap);
    }

    void log_line(string s_line)
    {
        mes_box_d.mes_on(s_line, my.color_story);
        await_tap();
    }

    void await_tap() => (text_wait, mark_cg_d.Active) = (false, true);

    void dismiss_guide()
    {
        dark_close();
        if (my.honahona_mode > 0)
            npc_box_d.honahona_out();
    }
}
