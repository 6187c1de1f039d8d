/*
 * Registers the make panel, the fish book and the market, for which the menu supplies the tabs and
 * the way back. The make panel and the fish book share cook_box_d: the ttab value tells cook_mode
 * which to show, and cook_close ends both. Each way out then opens the group that the player came
 * from.
 */
namespace Mizube.Game;

// The make panel, its fish book and the market cart.
public sealed partial class menu_box_c
{
    void add_making_rows()
    {
        on("Main", "作成", open_making);
        groups["作成"] = making_group;
        on("作成", back, close_making);
        on("作成", "料理", s_tab => cook_box_d.cook_mode(ttab.dishes, s_tab));
        on("作成", "工作", s_tab => cook_box_d.cook_mode(ttab.crafts, s_tab));
        on("作成", "裁縫", s_tab => cook_box_d.cook_mode(ttab.sewing, s_tab));

        groups["魚"] = fish_book_group;
        on("魚", back, close_fish_book);
        on("魚", any, show_fish_book);

        on("冒険", "市場", open_market);
        groups["市場"] = add_back;
        on("市場", back, close_market);
    }

    void add_making_entry() => add(new("作成", "tonkati") { check_light = makings_ready() });

    /// <summary>
    /// Sums dishes and crafts only; sewing shows its badge on its own tab.
    /// </summary>
    static int makings_ready() => cook_box_d.cook_list_ok_check() + cook_box_d.kousaku_list_ok_check();

    void making_group()
    {
        add_back();
        add(new("料理", "icon_cook") { need_item = my.item_map_name("たき火"), check_light = cook_box_d.cook_list_ok_check() });
        add(new("工作", "tonkati") { check_light = cook_box_d.kousaku_list_ok_check() });
        add(new("裁縫", "icon_sewing") { need_item = my.item_map_name("ミシン"), check_light = cook_box_d.saihou_list_ok_check() });
    }

    void fish_book_group()
    {
        add_back();
        // The name of the place serves as the tab's words and as the argument that show_fish_book
        // passes to cook_mode.
        add(new(my.map, "icon_fish"));
    }

    void open_making()
    {
        menu_mode_kind("作成");
        // A dish chosen last falls through to the test for the fire, just as a sel_cook_item of 0
        // does, for which item_d is not read.
        menu_action(first_making_tab());
    }

    /// <summary>The tab of the craft or pattern last chosen; otherwise the dishes, given a fire to cook on.</summary>
    static string first_making_tab() =>
        my.sel_cook_item >= 1 && my.item_d[my.sel_cook_item].kind is var kind and ("工作" or "裁縫") ? kind
        : my.held(my.item_map_name("たき火")) ? "料理"
        : "工作";

    void close_making()
    {
        cook_box_d.cook_close();
        menu_mode("Main");
    }

    static void show_fish_book(string s_place)
    {
        // Leaves the fishing mode while the book is open; close_fish_book restores it through
        // back_to_fishing.
        my.game_mode = tgame_mode.idle;
        cook_box_d.cook_mode(ttab.fish_book, s_place);
    }

    void close_fish_book()
    {
        cook_box_d.cook_close();
        back_to_fishing();
    }

    void open_market()
    {
        map_box_d.map_close();
        menu_mode("市場");
        store_box_d.store_mode(0);
    }

    void close_market()
    {
        store_box_d.store_close();
        back_to_adventure();
    }
}
