namespace Mizube.Game;

// The two tables behind the menu: what each group holds and what each entry does. The files of the topics fill them.
public sealed partial class menu_box_c
{
    /// <summary>The entries that lead one step back and all the way to the main group.</summary>
    public const string back = ">", home = ">>";

    const string yes = "はい", no = "いいえ";

    /// <summary>Stands for every group, or for every entry that has no row of its own.</summary>
    const string any = "*";

    /// <summary>The groups in which each entry first marks itself as the open tab.</summary>
    static readonly string[] tabbed_groups = ["釣り具", "魚", "作成", "着替え", "設置"];

    readonly Dictionary<string, Action> groups = [];
    readonly Dictionary<(string group, string entry), Action<string>> actions = [];

    /// <summary>The pseudo-group of the question last asked.</summary>
    string answer_mode = "";

    static int today => Clock.Now.Day;

    /// <summary>Opens a top-level group.</summary>
    public void menu_mode(string s_group) => open(s_group, top_group);

    /// <summary>Opens a group of tabs.</summary>
    public void menu_mode_kind(string s_group) => open(s_group, tab_group);

    /// <summary>Builds a group from the player's state just now, leaving <see cref="menu_kind"/> as it is.</summary>
    public void menu_mode1(string s_group)
    {
        menu_list.Clear();
        text_menu_title_d.Text = s_group;
        Log.Info("menu_mode > " + s_group);
        groups.GetValueOrDefault(s_group)?.Invoke();
        menu_mode_on(s_group);
    }

    /// <summary>Performs an entry of the group on show, as if its button had been tapped.</summary>
    public void menu_action(string s_entry)
    {
        if (actions.TryGetValue((any, s_entry), out var everywhere))
        {
            everywhere(s_entry);
            return;
        }
        if (tabbed_groups.Contains(my.sel_group))
            menu_rag_all_tag(s_entry);
        (actions.GetValueOrDefault((my.sel_group, s_entry)) ?? actions.GetValueOrDefault((my.sel_group, any)))?.Invoke(s_entry);
    }

    /// <summary>Performs an entry of a group that need not be on show.</summary>
    public void menu_action_in(string s_group, string s_entry)
    {
        my.sel_group = s_group;
        menu_action(s_entry);
    }

    /// <summary>Asks a question, whose answer is an entry of the pseudo-group <paramref name="s_group"/>.</summary>
    public void answer_mode_on(string s_group, string s_text)
    {
        my.answer_mode = 1;
        menu_close();
        answer_box_d.Active = true;
        answer_mode = my.sel_group = s_group;
        answer_box_d.text.Text = s_text;
    }

    public void answer_click(string s_answer)
    {
        my.answer_mode = 0;
        answer_box_d.Active = false;
        menu_action(s_answer == "yes" ? yes : no);
    }

    void add_rows()
    {
        groups["Main"] = main_group;
        on(any, home, return_to_main);
        add_fishing_rows();
        add_gathering_rows();
        add_adventure_rows();
        add_making_rows();
        add_clothes_rows();
        add_tent_rows();
        add_goal_rows();
        add_ad_rows();
    }

    void main_group()
    {
        quest_box_d.quest_make();
        store_box_d.store_make();
        if (my.map_mode > 0)
            map_box_d.map_close();
        fish_box_d.fish_add_chance();
        add_fishing_entry();
        add_making_entry();
        add_gathering_entry();
        add_ad_entries();
        add_adventure_entry();
        add_chest_entries();
        add_castle_entry();
    }

    void return_to_main()
    {
        shuffle_button_off();
        my.game_mode = tgame_mode.idle;
        man_box_d.my_warp(0, 0, 0);
        menu_mode("Main");
    }

    void open(string s_group, int i_kind)
    {
        menu_kind = i_kind;
        menu_mode1(s_group);
    }

    void add(tmenu entry) => menu_list.Add(entry);

    void add_back() => add(new(back, "icon_back"));

    void add_home(int check_light = 0) => add(new(home, "icon_home") { check_light = check_light });

    void on(string s_group, string s_entry, Action action) => on(s_group, s_entry, _ => action());

    void on(string s_group, string s_entry, Action<string> action) => actions.Add((s_group, s_entry), action);

    /// <summary>An answer counts only while its question is the one last asked.</summary>
    void on_answer(string s_group, string s_answer, Action action) => on(s_group, s_answer, () =>
    {
        if (answer_mode == s_group)
            action();
    });
}
