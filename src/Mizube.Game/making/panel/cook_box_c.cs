namespace Mizube.Game;

/// <summary>The make panel: the dishes, the crafts, the sewing patterns and the fish book, each a list with the chosen item's detail.</summary>
public sealed partial class cook_box_c : list_panel_c
{
    ttab tab;

    /// <summary>The title of the open tab, or "" while the panel is closed or closing.</summary>
    public string sel_cook { get; private set; } = "";

    /// <summary>The listed items, in the order of their rows.</summary>
    public List<int> cook_list { get; private set; } = [];

    public Widget canvas_group_d => Widget;

    protected override bool listens => base.listens && my.story_mode == 0;

    /// <summary>Whether the rows are still on their way in.</summary>
    bool arriving => sel_cook != "" && has_rows && !Widget.Interactable;

    IEnumerable<cook_c> list_rows => rows.Children.Select(row => row.Get<cook_c>()!);

    public void cook_box_init()
    {
        park();
        cook_about_panel_d.Active = false;
        Log.Info("----> cook_box done");
    }

    /// <param name="title">The tab's name in the menu; for the fish book, the place.</param>
    public void cook_mode(ttab i_kind, string title)
    {
        if (title != sel_cook)
            cook_mode_on(i_kind, title);
        mes_box_d.mes_pos(Widget);
    }

    public void cook_close()
    {
        // The arrival that would have freed the menu is cut short.
        if (arriving)
            my.menu_enabled_off = 0;
        sel_cook = "";
        mes_box_d.mes_pos_nomal();
        slide_out(() => cook_list = []);
    }

    /// <summary>Redraws the row of the chosen item.</summary>
    public void list_a_update() => list_rows.FirstOrDefault(row => row.cook_num == my.sel_cook_item)?.first_mode();

    public void mark_off() => mark.Active = false;

    /// <summary>Takes an item's row out of sight. The other rows keep their numbers.</summary>
    public void cook_list_remove(int i_item) => list_rows.FirstOrDefault(row => row.cook_num == i_item)?.Node.Active = false;

    // The menu's badges: the first item of a tab that could be made just now, or 0.
    public int kousaku_list_ok_check() => found("工作", recipes.craft_to_make());

    public int cook_list_ok_check() => found("料理", recipes.dish_to_make());

    public int saihou_list_ok_check() => found("裁縫", recipes.pattern_to_make());

    protected override void on_row(int index) => select(cook_list[index]);

    protected override void on_button(string name)
    {
        Action? action = name switch
        {
            "button_unlock" => unlock_on,
            "button_make" => make_on,
            "button_use" => use_on,
            "button_sell" => sell_on,
            _ => null,
        };
        action?.Invoke();
    }

    static int found(string s_tab, int i_item)
    {
        if (i_item > 0)
            Log.Info($"{s_tab}チェック>{my.item_d[i_item].name} ◎");
        return i_item;
    }

    void cook_mode_on(ttab new_tab, string title)
    {
        (tab, sel_cook, cook_list) = (new_tab, title, recipes.listed(new_tab, title));
        mes_box_d.mes_clear();
        (cook_about_panel_d.Active, Widget.Interactable) = (false, false);
        if (!has_rows)
            my.menu_enabled_off = 1;
        arrange();
        slide_in();
        cook_list.ForEach(add_item_row);

        empty_text.Active = !has_rows;
        if (!has_rows)
            my.menu_enabled_off = 0;
        else if (tab == ttab.fish_book)
            restore_selection();
        else
            run_rows_in(restore_selection);
    }

    /// <summary>A dish stays chosen among the dishes and a craft among the crafts; otherwise the first row is.</summary>
    void restore_selection()
    {
        Widget.Interactable = true;
        select(my.sel_cook_item > 0 && chosen.kind == sel_cook && cook_list.Contains(my.sel_cook_item) ? my.sel_cook_item : cook_list[0]);
        my.menu_enabled_off = 0;
    }

    void select(int i_item)
    {
        my.sel_cook_item = i_item;
        // A question mark has no detail to show; marked over an empty detail, it would look as if the last tap had picked it.
        mark_row(my.make_hatena(i_item) ? -1 : cook_list.IndexOf(i_item));
        list_update();
    }

    /// <summary>Every row is drawn again, because one making uses up what the other recipes also need.</summary>
    void redraw()
    {
        list_update();
        foreach (var row in list_rows)
            row.first_mode();
    }
}
