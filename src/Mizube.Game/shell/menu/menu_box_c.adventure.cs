/*
 * Fills the 冒険 group, adds its entry and those of the chests, and opens what they lead to. The map
 * comes up whenever adventure_group runs, so open_temple closes it before it opens the sky screen.
 */
namespace Mizube.Game;

// The world map, the temple and the treasure chests.
public sealed partial class menu_box_c
{
    /// <summary>In the order of their kinds, which start at 1.</summary>
    static readonly string[] chests = ["宝箱", "Extra宝箱", "Ultra宝箱"];

    public void back_to_adventure() => menu_action_in("Main", "冒険");

    void add_adventure_rows()
    {
        on("Main", "冒険", menu_mode);
        groups["冒険"] = adventure_group;
        on("冒険", "神殿", open_temple);
        foreach (var chest in chests)
            on("Main", chest, open_chest);
    }

    void add_adventure_entry() =>
        add(new("冒険", "icon_map") { need_item = "第一封印門のカギ", check_light = quest_box_d.quest_list_ok_check() + sky_box_d.sky_ok_check() });

    void add_chest_entries()
    {
        // Only chests that are held get an entry, and each is lit.
        foreach (var chest in chests.Where(my.held))
            add(new(chest, "icon_chest") { need_item = chest, check_light = 1 });
    }

    void adventure_group()
    {
        add_home();
        add_request_entry();
        add(new("神殿", "icon_temple") { need_item = "水瓶『彼女の見るsky』", check_light = sky_box_d.sky_ok_check() });
        map_box_d.map_on();
    }

    static void open_temple()
    {
        map_box_d.map_close();
        sky_box_d.sky_on();
    }

    void open_chest(string s_chest)
    {
        menu_close();
        // IndexOf counts from 0 and the kinds from 1, so 宝箱 gives 1 and Ultra宝箱 gives 3.
        // Reordering the table would change which kind opens.
        trager_box_d.trager_mode(Array.IndexOf(chests, s_chest) + 1);
    }
}
