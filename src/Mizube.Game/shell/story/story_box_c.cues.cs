namespace Mizube.Game;

// The cue words. A cue either goes on with next() or closes the story. The files of the topics add those that return to their screens.
public sealed partial class story_box_c
{
    const float camera_back_sec = 0.25f, camera_init_sec = 0.5f;

    readonly Dictionary<string, Action> cues = [];

    /// <summary>The cues that carry an argument after their comma, in the order in which they are tried.</summary>
    readonly List<(string word, Action<string> run)> cue_families = [];

    void add_cues()
    {
        cues["menu_main"] = story_close_to_main;
        cues["dark_on"] = dark_on;
        cues["camera_init"] = () => Scene.Camera.MoveTo(my.camera_init_pos, camera_init_sec).OnDone(next);
        cues["honahona_on"] = () => npc_box_d.honahona_on(npc_box_c.solemn);
        cues["honahona_on2"] = () => npc_box_d.honahona_on(npc_box_c.plain);
        cues["lvup_close"] = close_banner;
        add_fishing_cues();
        add_making_cues();
        add_goal_cues();
        cue_families.Add(("onaka,", feed));
    }

    bool run_cue(string head)
    {
        if (cues.TryGetValue(head, out var cue))
            cue();
        else if (cue_families.Find(family => head.Contains(family.word, StringComparison.Ordinal)).run is { } run)
            run(head.Split(',')[1]);
        else
            return false;
        return true;
    }

    void close_banner()
    {
        lvup_box.Active = false;
        next();
    }

    void feed(string s_amount)
    {
        state_box_d.onaka_up_s("", my.int_a(s_amount));
        my.save_mode2();
        next();
    }

    /// <summary>Brings the camera back from a close-up, if it is away in one, and then goes on.</summary>
    static void camera_back(bool is_away, Action then)
    {
        if (is_away)
            Scene.Camera.MoveTo(my.camera_init_pos, camera_back_sec, Ease.OutCubic).OnDone(then);
        else
            then();
    }

    /// <summary>Ends the story at one of the screens of the adventure group.</summary>
    void close_to_adventure(string s_entry)
    {
        story_close();
        menu_box_d.menu_action_in("冒険", s_entry);
    }
}
