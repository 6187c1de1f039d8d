/*
 * Compares the game state in my with its limits and throws a SoakFault, which names the figure and
 * its value, at the first breach. Check covers the capped figures and the counts of every item,
 * and CheckFurniture the pieces in the tent. Neither changes the state.
 */
namespace Mizube.Lab;

/// <summary>No count is ever negative, and no counter is above its cap.</summary>
static class Counters
{
    /// <summary>
    /// Values and caps are functions, so both are read afresh at every check, as a cap may move
    /// during play. Where the cap is int.MaxValue, only a negative value can fail. The fullest and
    /// the emptiest shelf together bound all the shelves.
    /// </summary>
    static readonly (string Name, Func<float> Value, Func<float> Cap)[] Capped =
    [
        ("gold", () => my.gold, () => my.max_gold()),
        ("star", () => my.star, () => my.max_star()),
        ("q", () => my.q, () => int.MaxValue),
        ("pop", () => my.pop, () => int.MaxValue),
        ("lv", () => my.lv, () => my.max_lv()),
        ("exp", () => my.exp, () => my.need_exp(my.lv)),
        ("tp", () => my.tp, () => 100),
        ("onaka", () => my.onaka, () => my.max_onaka()),
        ("heart", () => my.heart, () => my.max_heart()),
        ("tento_heart", () => my.tento_heart, () => my.max_tento_heart()),
        ("fish_pool", () => my.fish_pool, () => my.max_fish_pool()),
        ("grass_pool", () => my.grass_pool, () => my.max_grass_pool()),
        ("wood_pool", () => my.wood_pool, () => my.max_wood_pool()),
        ("stone_pool", () => my.stone_pool, () => my.max_stone_pool()),
        ("the fullest shelf", () => my.tana.Max(shelf => shelf.set_a), () => my.max_tana_item()),
        ("the emptiest shelf", () => my.tana.Min(shelf => shelf.set_a), () => my.max_tana_item()),
        ("the pieces in the tent", () => my.tento_kagu.Count, () => tent_layout.max_pieces),
    ];

    public static void Check()
    {
        // The condition is written as a negation so that NaN, for which every comparison is false,
        // is also reported.
        foreach (var (name, value, cap) in Capped)
            if (!(value() >= 0 && value() <= cap()))
                throw new SoakFault($"{name} is {value()}, outside 0 to {cap()}");
        // The OR of several integers is negative exactly when one of them is: 3 | 0 | -1 is -1,
        // while 3 | 2 is 3. FindIndex gives -1 when no item fails, and the pattern then does not
        // match.
        if (my.item.FindIndex(state => (state.have | state.get_num | state.make_num | state.rank) < 0) is >= 0 and var index)
            throw new SoakFault($"a count of {my.item_d[index].name} ({index}) is negative; {my.item[index].have} are held");
    }

    /// <summary>Placing a piece and picking it up never makes two of it.</summary>
    public static void CheckFurniture()
    {
        // With 3 obtained, 1 in hand and 2 placed pass; 2 in hand and 2 placed make 4 and are a
        // fault.
        foreach (var piece in my.items_where(i => my.item_d[i].kind is "家具" or "壁家具"))
            if (my.item[piece].have + my.kagu_num_in_list(piece) > my.item[piece].get_num)
                throw new SoakFault($"there are more of {my.item_d[piece].name} than the {my.item[piece].get_num} ever obtained");
    }
}
