namespace Mizube.Game;

/// <summary>The side menu, from which every screen is opened: the entries of one group as a stack of buttons under a title.</summary>
public sealed partial class menu_box_c : Component
{
    /// <summary>The values of <see cref="menu_kind"/>.</summary>
    public const int top_group = 0, tab_group = 1;

    const string tween_id = "menu";
    const float tallest_button = 120, tent_button = 90, overlap = 6;
    const float slide_in_sec = 0.2f, slide_out_sec = 0.1f, stagger_sec = 0.01f;

    /// <summary>The groups whose buttons keep one height, however many there are.</summary>
    static readonly string[] tent_groups = ["設置位置選択", "設置", "テント", "エモート"];

    public int menu_kind;

    /// <summary>From the start of the slide out, while the menu can still be seen.</summary>
    bool is_closed;

    /// <summary>The entries of the group on show, from the bottom up, hidden ones included.</summary>
    public List<tmenu> menu_list { get; } = [];

    /// <summary>The whole menu. Other screens hide it for a while by setting its alpha to 0.</summary>
    public Widget canvas_group_d => Widget;

    /// <summary>The part of the screen that the open stack covers.</summary>
    public Area covered => Widget.ScreenRect with { Max = new(Scene.Width, title_d.ScreenRect.Max.Y) };

    /// <summary>
    /// Whether no other screen has the stage or is on its way in or out. Whatever opens a screen from outside the menu asks this at
    /// the moment of the press, so that a second finger cannot start two at once.
    /// </summary>
    public bool has_stage => !is_closed && Widget.Alpha == 1 && my.menu_enabled_off == 0 && !my.button_menu_off();

    IEnumerable<menu_button> buttons => Node.Children.OfType<menu_button>();

    public void menu_box_init()
    {
        (Widget.Alpha, Widget.Interactable) = (0, false);
        Log.Info("----> menu_box done");
    }

    public void menu_close()
    {
        (Widget.Interactable, is_closed) = (false, true);
        var slides = new_slides();
        foreach (var (i, child) in Node.Children.Cast<Widget>().Index())
            slides.With(child.SlideXTo(child.Width, slide_out_sec, Ease.OutExpo).Delay(stagger_sec * i));
        slides.OnDone(() =>
        {
            Widget.Alpha = 0;
            destroy_buttons();
        });
    }

    /// <summary>Marks the button of that name as the open tab.</summary>
    public void menu_rag_all_tag(string s_tab)
    {
        foreach (var button in buttons)
            button.mark_tab(button.entry_name == s_tab);
    }

    public void menu_list_unenable(string s_name) => menu_list.FindAll(entry => entry.name == s_name).ForEach(entry => entry.enabled = 0);

    public void menu_list_remove(string s_name) => menu_list.RemoveAll(entry => entry.name == s_name);

    public void shuffle_button_on() => shuffle_button_d.shuffle_button_on();

    public void shuffle_button_off() => shuffle_button_d.shuffle_button_off();

    // A menu that cannot be seen must not swallow the presses meant for what lies under it.
    protected override void OnFrame() => Widget.BlocksPresses = Widget.Alpha > 0;

    /// <summary>Replaces the buttons with those of <see cref="menu_list"/> and slides them in.</summary>
    void menu_mode_on(string s_title)
    {
        (Widget.Interactable, is_closed) = (false, false);
        destroy_buttons();
        my.sel_group = s_title;

        var height = tent_groups.Contains(s_title) ? tent_button : Math.Min(Widget.Height / menu_list.Count, tallest_button);
        var slides = new_slides();
        var menu_y = 0f;
        foreach (var (i, entry) in menu_list.Index())
        {
            if (!entry.is_shown())
                continue;
            if (my.lv < entry.need_lv)
                entry.enabled = 0;
            if (i > 0)
                menu_y += height - overlap;
            var button = Node.Add(new menu_button($"menu,{i}", entry, height)).Pressed(() => tap(i));
            slide_in(button, menu_y, i, menu_kind == top_group ? Ease.OutBack : Ease.OutExpo);
        }
        slide_in(title_d, menu_y + height, menu_list.Count, Ease.OutBack);
        Widget.Alpha = 1;
        slides.OnDone(() => Widget.Interactable = true);

        void slide_in(Widget widget, float y, int turn, Ease ease) =>
            slides.With(widget.At(Align.BottomRight, widget.Width, y).SlideXTo(0, slide_in_sec, ease).Delay(stagger_sec * turn));
    }

    /// <summary>Stops the slides under way, whose ending would undo the new ones: a close would wipe out a group just opened.</summary>
    static Sequence new_slides() => Tween.Replace(tween_id);

    void destroy_buttons() => Node.DestroyChildren(child => child is menu_button);

    /// <summary>Whether a press on the menu counts just now. One that does is stamped.</summary>
    bool take_press(string s_name)
    {
        if (my.menu_enabled_off == 1 || my.story_mode > 0 || !Widget.Interactable || Widget.Alpha != 1)
            return false;
        Log.Info("menu point > " + s_name);
        my.menu_tap_time = Clock.Time;
        return true;
    }

    void tap(int position)
    {
        if (!take_press($"menu,{position}") || menu_list.ElementAtOrDefault(position) is not { enabled: not 0 } entry)
            return;
        menu_action(entry.name);

        // The sound belongs to the group that the action has left on show.
        if (position < menu_list.Count)
            audio_d.play_oldSE(menu_kind == tab_group && menu_list[position].name != back ? "menu_tab" : "menu");
    }
}
