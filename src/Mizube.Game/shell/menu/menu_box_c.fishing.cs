namespace Mizube.Game;

// Fishing, the tools and the fish book.
public sealed partial class menu_box_c
{
    public void back_to_fishing() => menu_action_in("Main", "釣り");

    void add_fishing_rows()
    {
        on("Main", "釣り", start_fishing);
        on(any, "×", back_to_fishing);

        groups["釣り"] = fishing_group;
        on("釣り", "釣り具", open_tools);
        on("釣り", "魚", open_fish_book);

        groups["釣り具"] = tool_group;
        on("釣り具", back, back_to_fishing);
        on("釣り具", any, show_tool_tab);
    }

    void add_fishing_entry() => add(new("釣り", "icon_rod"));

    void fishing_group()
    {
        add_home();
        add(new("釣り具", "icon_tackle") { need_item = "竿工作キット" });
        add(new("魚", "icon_book") { need_item = my.item_map_name("魚辞典") });
        add_lcd_entry();
    }

    void tool_group()
    {
        add_back();
        add(new("竿", "icon_rod"));
        add(new("ルアー", "icon_lure") { need_item = "ルアー工作キット" });
        add(new("バケツ", "icon_bucket") { need_item = "バケツ工作キット" });
    }

    void start_fishing()
    {
        man_box_d.man_idle(my.name, my.pass);
        my.game_mode = tgame_mode.fish1_point_select;
        menu_mode("釣り");
    }

    void open_tools()
    {
        menu_mode_kind("釣り具");
        if (my.sel_tool_tab == "")
            my.sel_tool_tab = "竿";
        menu_action(my.sel_tool_tab);
    }

    static void show_tool_tab(string s_tab)
    {
        my.game_mode = tgame_mode.idle;
    }

    void open_fish_book()
    {
        menu_mode("魚");
        menu_action(my.map);
    }
}
