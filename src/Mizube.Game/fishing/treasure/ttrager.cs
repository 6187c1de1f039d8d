namespace Mizube.Game;

/// <summary>What comes out of a chest or the temple jar: one counter's gain or a number of one item, with its words and picture.</summary>
public sealed record ttrager(string about, string picture)
{
    public int item { get; init; }

    /// <summary>How many of the item.</summary>
    public int a { get; init; }

    public int onaka { get; init; }
    public int fp { get; init; }
    public int exp { get; init; }
    public int q { get; init; }
    public int gold { get; init; }
    public int star { get; init; }

    public static ttrager of_gold(int gold) => new("お金 +" + my.gold_s(gold), "cg/coin") { gold = gold };

    public static ttrager of_star(int star) => new(my.color_rich_text($"★ +{star}", my.color_star), "cg/icon_star") { star = star };

    public static ttrager of_q(int q) => new(my.color_rich_text($"Qコイン +{q}", my.color_q), "cg/icon_q0") { q = q };

    public static ttrager of_exp(int exp) => new(my.color_rich_text($"Exp +{exp}", my.color_exp), "cg/icon_exp") { exp = exp };

    public static ttrager of_fp(int fp) => new($"FP +{fp}", "cg/icon_fp") { fp = fp };

    public static ttrager of_onaka(int onaka) => new($"お腹 +{onaka}", "cg/icon_heart") { onaka = onaka };

    public static ttrager of_item(int i_item, int a, string about) => new(about, my.item_picture(i_item)) { item = i_item, a = a };

    /// <summary>A piece of furniture, with the gathering experience that it adds told under its name.</summary>
    public static ttrager of_kagu(int i_item, string about)
    {
        if (my.gather_exp_up_from_selling_kagu(i_item) is > 0 and var bonus)
            about += "\n" + my.color_rich_text("採取経験値+" + my.float_s(bonus), my.color_gather_exp);
        return of_item(i_item, 1, about);
    }

    /// <summary>The usual amount, or one time in ten the jackpot.</summary>
    public static int lucky(int usual, int jackpot) => Dice.OneIn(10) ? jackpot : usual;

    public static int roll_gold() => lucky(Dice.Range(10, my.max_gold() / 20), my.max_gold() / 3);

    /// <summary>Pays all but the item. A gain of 0 is passed over by every counter.</summary>
    public void pay_counters(string source)
    {
        state_box_d.get_q(source, q);
        state_box_d.star_up(source, star);
        state_box_d.get_gold(source, gold);
        state_box_d.fish_pool_up(source, fp);
        state_box_d.get_exp_s(source, exp);
        state_box_d.onaka_up_s(source, onaka);
    }

    public string got_text() => $"『{my.item_d[item].name}』を {a}個入手!";

    public string got_and_held_text() => $"{got_text()} (所持 {my.item[item].have})";
}
