/*
 * Registers the fishing group, its tool tabs and the ways in and out of them. A tap on 釣り in the
 * main group runs start_fishing, which sets the game mode and then builds the group. From there
 * the tools and the fish book open as groups of tabs, and leaving either one goes through
 * back_to_fishing. That replays the main entry instead of only rebuilding the group, so the mode
 * is set to fish1_point_select again.
 */
namespace Mizube.Game;

// Fishing, the tools and the fish book.
public sealed partial class menu_box_c
{
    public void back_to_fishing() => menu_action_in("Main", "釣り");

    void add_fishing_rows()
    {
        on("Main", "釣り", start_fishing);
        // menu_action looks under any before it looks at the group on show, so this entry works in
        // whichever group is open.
        on(any, "×", end_attempt);

        groups["釣り"] = fishing_group;
        on("釣り", "釣り具", open_tools);
        on("釣り", "魚", open_fish_book);

        groups["釣り具"] = tool_group;
        on("釣り具", back, close_tools);
        on("釣り具", any, show_tool_tab);
    }

    void add_fishing_entry() => add(new("釣り", "icon_rod") { check_light = upgrades_ready() });

    /// <summary>
    /// Adds up tool_check_ok for the indexes 0 to Count - 1; a sum of 1 or more puts the badge on
    /// an entry.
    /// </summary>
    static int upgrades_ready() => Enumerable.Range(0, ttool.all.Count).Sum(tool_box_d.tool_check_ok);

    void fishing_group()
    {
        add_home(makings_ready());
        add(new("釣り具", "icon_tackle") { need_item = "竿工作キット", check_light = upgrades_ready() });
        add(new("魚", "icon_book") { need_item = my.item_map_name("魚辞典") });
        add_lcd_entry();
        shuffle_button_on();
    }

    void tool_group()
    {
        add_back();
        add(new("竿", "icon_rod") { check_light = tool_box_d.tool_check_ok(0) });
        add(new("ルアー", "icon_lure") { need_item = "ルアー工作キット", check_light = tool_box_d.tool_check_ok(1) });
        add(new("バケツ", "icon_bucket") { need_item = "バケツ工作キット", check_light = tool_box_d.tool_check_ok(2) });
    }

    void start_fishing()
    {
        man_box_d.man_idle(my.name, my.pass);
        my.game_mode = tgame_mode.fish1_point_select;
        menu_mode("釣り");
        fish_box_d.fish_add_chance();
    }

    void end_attempt()
    {
        fish_box_d.fish_off();
        back_to_fishing();
    }

    void open_tools()
    {
        shuffle_button_off();
        menu_mode_kind("釣り具");
        if (my.sel_tool_tab == "")
            my.sel_tool_tab = "竿";
        tool_box_d.tool_open();
        // The tab has no row of its own, so the any row takes it and hands its name to
        // show_tool_tab.
        menu_action(my.sel_tool_tab);
    }

    void close_tools()
    {
        tool_box_d.tool_close();
        back_to_fishing();
    }

    static void show_tool_tab(string s_tab)
    {
        my.game_mode = tgame_mode.idle;
        tool_box_d.tool_mode(s_tab);
    }

    void open_fish_book()
    {
        shuffle_button_off();
        menu_mode("魚");
        menu_action(my.map);
    }
}
