namespace Mizube.Game;

// The gathering spots, one at each place.
public sealed partial class menu_box_c
{
    sealed record tpool(string short_name, string icon, Func<int> left, Func<int> max)
    {
        public string text => my.color_rich_text($"{short_name} {my.max_state_text(left(), max())} / {max()}", my.color_silver);
    }

    static readonly tpool grass = new("GP", "icon_grass", () => my.grass_pool, my.max_grass_pool);
    static readonly tpool wood = new("WP", "icon_wood", () => my.wood_pool, my.max_wood_pool);
    static readonly tpool stone = new("SP", "icon_stone", () => my.stone_pool, my.max_stone_pool);

    static readonly (string spot, string place, tpool pool)[] spots =
    [
        ("茂み", "はじまりの池", grass), ("切り株", "太古の水辺", wood), ("岩", "セドナの海", stone),
        ("星鯨の入江の岩", "星鯨の入江", stone), ("ハカミア湖の茂み", "ハカミア湖", grass), ("天界霊山の切り株", "天界霊山", wood),
    ];

    void add_gathering_rows()
    {
        on("Main", "採取", menu_mode);
        groups["採取"] = gathering_group;
        foreach (var (spot, _, pool) in spots)
        {
            on("採取", spot, go_to_spot);
            groups[spot] = () => spot_group(pool);
            on(spot, back, () => menu_mode("採取"));
            on(spot, "取る", () => gather_box_d.gather_mode(spot));
        }
    }

    void add_gathering_entry()
    {
        foreach (var (spot, place, pool) in spots)
            if (place == my.map)
                add(new("採取", "icon_gather") { need_item = spot, check_light = pool.left() });
    }

    void gathering_group()
    {
        man_box_d.my_go(0, 0, 0);
        add_home();
        foreach (var (spot, place, pool) in spots)
            add(new(spot, pool.icon) { name2 = pool.text, need_map = place });
    }

    void spot_group(tpool pool)
    {
        add_back();
        add(new("取る", pool.icon) { name2 = pool.text });
    }

    void go_to_spot(string s_spot)
    {
        man_box_d.my_go(man_box_d.my_obj_pos(s_spot));
        menu_mode(s_spot);
    }
}
