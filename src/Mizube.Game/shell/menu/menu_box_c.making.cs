namespace Mizube.Game;

// The make panel, its fish book and the market cart.
public sealed partial class menu_box_c
{
    void add_making_rows()
    {
        on("Main", "作成", open_making);
        groups["作成"] = making_group;
        on("作成", back, () => menu_mode("Main"));

        groups["魚"] = fish_book_group;
        on("魚", back, back_to_fishing);
        on("魚", any, show_fish_book);

        on("冒険", "市場", open_market);
        groups["市場"] = add_back;
        on("市場", back, back_to_adventure);
    }

    void add_making_entry() => add(new("作成", "tonkati"));

    void making_group()
    {
        add_back();
        add(new("料理", "icon_cook") { need_item = my.item_map_name("たき火") });
        add(new("工作", "tonkati"));
        add(new("裁縫", "icon_sewing") { need_item = my.item_map_name("ミシン") });
    }

    void fish_book_group()
    {
        add_back();
        add(new(my.map, "icon_fish"));
    }

    void open_making()
    {
        menu_mode_kind("作成");
        menu_action(first_making_tab());
    }

    /// <summary>The tab of the craft or pattern last chosen; otherwise the dishes, given a fire to cook on.</summary>
    static string first_making_tab() =>
        my.sel_cook_item >= 1 && my.item_d[my.sel_cook_item].kind is var kind and ("工作" or "裁縫") ? kind
        : my.held(my.item_map_name("たき火")) ? "料理"
        : "工作";

    static void show_fish_book(string s_place)
    {
        my.game_mode = tgame_mode.idle;
    }

    void open_market()
    {
        map_box_d.map_close();
        menu_mode("市場");
    }
}
