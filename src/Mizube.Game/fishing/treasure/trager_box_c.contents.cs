/*
 * Describes the three grades of chest and rolls what they hold. trager_box_in makes one rare, one
 * normal and one common content from the current kind, so trager_mode must have chosen the kind
 * first. A better grade raises the amounts through its bonuses and functions, while the odds
 * between sorts of content stay the same.
 */
using static Mizube.Game.ttrager;

namespace Mizube.Game;

// What the three kinds of chest can hold.
public sealed partial class trager_box_c
{
    /// <summary>
    /// Fish up to and including 19 cm have their count multiplied by small_fish_times. The plain
    /// chest adds 5 FP from level 20 on.
    /// </summary>
    const int small_fish_cm = 19, fp_bonus_lv = 20;

    /// <param name="tent_prize">Comes only to a player who owns the tent.</param>
    sealed record tchest_kind(
        int item, string cg, string title, Func<int> gold, int star_bonus, int q_bonus, Func<int> fp, Func<int> onaka,
        Func<ttrager> tent_prize, int fish_bonus, int small_fish_times);

    static readonly tchest_kind[] kinds =
    [
        new(known_item.chest, "plain", "宝箱を開けよう!",
            gold: roll_gold, star_bonus: 0, q_bonus: 0,
            fp: () => lucky(Dice.Range(1, 20), 60) + (my.lv >= fp_bonus_lv ? 5 : 0),
            onaka: () => lucky(Dice.Range(1, my.max_onaka() / 2), my.max_onaka()),
            tent_prize: roll_kagu, fish_bonus: 0, small_fish_times: 1),
        new(known_item.extra_chest, "extra", my.color_rich_text("Extra宝箱", new(0, 0.8f, 1)) + "を開けよう!",
            gold: () => my.max_gold() / 3, star_bonus: 4, q_bonus: 11,
            fp: () => my.max_fish_pool() / 3,
            onaka: () => (int)(my.max_onaka() * 0.7f),
            tent_prize: () => roll_exp(12, 10), fish_bonus: 12, small_fish_times: 2),
        new(known_item.ultra_chest, "ultra", my.color_rich_text("Ultra宝箱", new(0.8f, 0, 1)) + "を開けよう!",
            gold: my.max_gold, star_bonus: 8, q_bonus: 22,
            fp: () => (int)(my.max_fish_pool() * 0.7f),
            onaka: () => my.max_onaka() * 2,
            tent_prize: () => roll_exp(7, 5), fish_bonus: 30, small_fish_times: 2),
    ];

    /// <summary>Deals a rare, a normal and a common content to the three chests, in any order.</summary>
    public IReadOnlyList<ttrager> trager_box_in()
    {
        List<ttrager> undealt = [roll_rare(), roll_nomal(), roll_common()];
        trager_box = new ttrager[undealt.Count];
        // Each pick is stored and removed in one step, so nothing is dealt twice. Records compare
        // by value, but if two contents were equal, removing either would leave the same list.
        for (var i = 0; i < trager_box.Length; i++)
            undealt.Remove(trager_box[i] = Dice.Pick(undealt));
        return trager_box;
    }

    /// <summary>
    /// Bonuses are added on top of the jackpot too: an Ultra chest's Q coins can reach 10 + 22 =
    /// 32.
    /// </summary>
    ttrager roll_rare() => Dice.Range(0, 3) switch
    {
        0 => of_q(lucky(Dice.Range(1, 3), 10) + kind.q_bonus),
        1 => of_star(lucky(1, 5) + kind.star_bonus),
        _ => of_gold(kind.gold()),
    };

    /// <summary>
    /// With the tent held, the odds are 1/5 for the tent prize and 2/5 each for onaka and FP;
    /// without it, they are even between the last two.
    /// </summary>
    ttrager roll_nomal()
    {
        if (my.held("テント") && Dice.OneIn(5))
            return kind.tent_prize();
        return Dice.OneIn(2) ? of_onaka(kind.onaka()) : of_fp(kind.fp());
    }

    ttrager roll_common()
    {
        // Chests are themselves catchable, so they are left out, as are fish of maps beyond the
        // player's furthest. If nothing remains, the fallback fish is used.
        var known = my.catchable_fish("").FindAll(i => !fish_box_c.is_chest(i) && my.map_num(my.item_d[i].map) <= my.max_map());
        var i_fish = known.Count > 0 ? Dice.Pick(known) : known_item.fallback_fish;
        var fish = my.item_d[i_fish];
        // The bonus is added before multiplying: an Ultra jackpot of a 19 cm fish gives (10 + 30)
        // x 2 = 80, of a 20 cm fish 40.
        var count = (lucky(Dice.Range(1, 5), 10) + kind.fish_bonus) * (fish.cm <= small_fish_cm ? kind.small_fish_times : 1);
        Log.Info($"i_fish={i_fish} / {fish.name}");
        return of_item(i_fish, count, my.color_rich_text($"『{fish.name}』 +{count}個", my.color_item_get));
    }

    static ttrager roll_kagu()
    {
        var i_kagu = my.random_kagu_get("trager");
        return of_kagu(i_kagu, my.color_rich_text($"{my.item_d[i_kagu].kind}\n『{my.item_d[i_kagu].name}』", theme.yellow));
    }

    /// <summary>Experience between two fractions of what the level needs, given by their denominators.</summary>
    static ttrager roll_exp(int least, int most) => of_exp(Dice.Range(my.need_exp(my.lv) / least, my.need_exp(my.lv) / most));
}
