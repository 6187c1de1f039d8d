namespace Mizube.Game;

/// <summary>The rules of the sales shelves: where an item goes, and how a unit is sold.</summary>
public static class shelves
{
    const int search_tries = 9;

    static IEnumerable<my.ttana> in_use => my.tana.Take(my.max_tana());

    /// <summary>The shelf in the world that shows a slot.</summary>
    public static Node stand(int i_tana) => obj_box_d.Part<Node>(stand_name(i_tana));

    public static string stand_name(int i_tana) => $"tana_obj{i_tana}";

    public static bool is_stocked(int i_tana) => my.tana[i_tana] is { set_item: > 0, set_a: > 0 };

    /// <summary>The slot that already names the item, full or not, or else the last empty one.</summary>
    public static my.ttana? slot_for(int i_item) =>
        in_use.LastOrDefault(slot => slot.set_item == i_item) ?? in_use.LastOrDefault(slot => slot.set_a == 0);

    /// <summary>Whether the shelf button is lit. An empty shelf is enough for that, though a dish never takes a second one.</summary>
    public static bool has_room_for(int i_item) =>
        in_use.Any(slot => slot.set_a == 0 || (slot.set_item == i_item && slot.set_a < my.max_tana_item()));

    /// <summary>A buyer glances at a few shelves at random, and may miss the one that is stocked.</summary>
    public static int? find_stocked()
    {
        for (var i = 0; i < search_tries; i++)
            if (Dice.Range(0, my.max_tana()) is var i_tana && is_stocked(i_tana))
                return i_tana;
        return null;
    }

    /// <summary>Sells one unit at today's price. The caller saves.</summary>
    public static void sell_one(int i_tana, Vector3 item_pop_pos, Vector3 gold_pop_pos)
    {
        var slot = my.tana[i_tana];
        var price = my.sell_gold(slot.set_item);
        mes_box_d.item_pop(item_pop_pos, slot.set_item, -1);
        slot.set_a--;
        mes_box_d.gold_pop(gold_pop_pos, price);
        state_box_d.get_gold0(price);
    }
}
