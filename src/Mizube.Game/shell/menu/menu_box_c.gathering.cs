/*
 * Gives each spot in tspot.all a group of its own, reached through the list 採取. The rows are made
 * once in a loop, while the counts and places are read anew whenever a group is built. Going to a
 * spot moves the player first and then opens the group named after the spot.
 */
namespace Mizube.Game;

// The gathering spots, one at each place.
public sealed partial class menu_box_c
{
    void add_gathering_rows()
    {
        on("Main", "採取", menu_mode);
        groups["採取"] = gathering_group;
        foreach (var (spot, _, pool) in tspot.all)
        {
            on("採取", spot, go_to_spot);
            groups[spot] = () => spot_group(pool);
            on(spot, back, () => menu_mode("採取"));
            on(spot, "取る", () => gather_box_d.gather_mode(spot));
        }
    }

    void add_gathering_entry()
    {
        foreach (var (spot, place, pool) in tspot.all)
            if (place == my.map)
                add(new("採取", "icon_gather") { need_item = spot, check_light = pool.left() });
    }

    void gathering_group()
    {
        // Leaving a spot rebuilds this list, so that way back also sends the player to 0, 0, 0.
        man_box_d.my_go(0, 0, 0);
        add_home();
        foreach (var (spot, place, pool) in tspot.all)
            add(new(spot, pool.icon) { name2 = pool_text(pool), need_map = place });
    }

    void spot_group(tspot.tpool pool)
    {
        add_back();
        add(new("取る", pool.icon) { name2 = pool_text(pool) });
    }

    static string pool_text(tspot.tpool pool) =>
        my.color_rich_text($"{pool.short_name} {my.max_state_text(pool.left(), pool.max())} / {pool.max()}", my.color_silver);

    void go_to_spot(string s_spot)
    {
        man_box_d.my_go(man_box_d.my_obj_pos(s_spot));
        menu_mode(s_spot);
    }
}
