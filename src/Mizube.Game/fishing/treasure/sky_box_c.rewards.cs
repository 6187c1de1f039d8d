/*
 * Decides what one draw yields. sky_make first rolls for clothes, whose chance falls as the player
 * owns more faces, and otherwise calls one entry of prizes. The entries are functions, so their
 * dice and the player's holdings are read at the draw and not when the table is built. The result
 * is a ttrager that sky_go shows and item_get pays.
 */
using static Mizube.Game.ttrager;

namespace Mizube.Game;

// What the jar can give.
public sealed partial class sky_box_c
{
    const int ramune_item = 5100;

    /// <summary>The slots that clothing can be for, tried in order: each needs an item, and then comes one time in so many.</summary>
    static readonly (string kind, string need_item, int one_in)[] clothes_slots =
        [("体", "マネキン", 2), ("耳", "耳の時代", 3), ("尻尾", "尻尾の時代", 4)];

    /// <summary>All equally likely.</summary>
    static readonly Func<ttrager>[] prizes =
    [
        () => several(my.random_cook_enable_get(""), jackpot: 9),
        () => several(Dice.OneIn(2) ? roll_sweet() : scarcer_material(), jackpot: 5),
        () => of_q(lucky(Dice.Range(1, 3), 6)),
        () => of_star(lucky(1, 5)),
        () => of_gold(roll_gold()),
        () => several(5035, jackpot: 6),
        () => several(ramune_item, jackpot: 6),
        () => my.held("蛍苔") && Dice.OneIn(2) ? roll_kagu() : several(my.random_fish_enable_get(""), jackpot: 9),
    ];

    public static ttrager sky_make()
    {
        var faces = my.item_have_kind("顔");
        Log.Info($"耳は{my.item_have_kind("耳")}個もっています");
        Log.Info($"顔は{faces}個もっています");
        // Owning 0 or 1 faces gives one chance in 10, 2 gives one in 12, and 3 or more one in 13.
        var clothes_one_in = faces switch { <= 1 => 10, 2 => 12, _ => 13 };
        return Dice.OneIn(clothes_one_in) || my.has_tester_name() ? roll_clothes() : Dice.Pick(prizes)();
    }

    static ttrager roll_clothes()
    {
        // The first slot that passes wins, and if none does the default tuple's null kind becomes
        // 顔. With all three needed items held, the odds are 1/2 for 体, 1/2 x 1/3 = 1/6 for 耳, 1/12
        // for 尻尾 and the remaining 1/4 for 顔.
        var kind = clothes_slots.FirstOrDefault(slot => my.held(slot.need_item) && Dice.OneIn(slot.one_in)).kind ?? "顔";
        var i_item = my.random_kigae_get(kind);
        var about = my.color_rich_text($"{kind}【{my.item_d[i_item].name}】", my.color_kigae);
        return new(about, my.kigae_icon(kind)) { item = i_item, a = 1 };
    }

    static ttrager roll_kagu()
    {
        var i_kagu = my.random_kagu_get("sky");
        return of_kagu(i_kagu, my.color_rich_text(kind_and_name(i_kagu), my.color_kagu));
    }

    static int roll_sweet() => my.held("ケーキボウル") && Dice.OneIn(4) ? 5144 : 5034;

    /// <summary>
    /// A tie gives 51.
    /// </summary>
    static int scarcer_material() => my.item[41].have < my.item[51].have ? 41 : 51;

    /// <summary>
    /// The jackpot replaces the rolled count: with jackpot 9 the words end in x9 and the reward
    /// carries 9.
    /// </summary>
    static ttrager several(int i_item, int jackpot)
    {
        var count = lucky(Dice.Range(1, 4), jackpot);
        return of_item(i_item, count, my.color_rich_text($"{my.item_d[i_item].name} x{count}", my.color_tana));
    }

    static string kind_and_name(int i_item) => $"{my.item_d[i_item].kind}【{my.item_d[i_item].name}】";
}
