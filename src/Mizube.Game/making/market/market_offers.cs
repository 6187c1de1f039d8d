/*
 * Makes one market offer for a slot number. draw chooses the kind, fixed for three slots and
 * picked at random for the rest, and the method of that kind rolls the amount, the price and the
 * description. Some kinds fill in both a gold and a Q price, so draw settles on one of them at the
 * end and copies the finished description into the name.
 */
namespace Mizube.Game;

/// <summary>Draws the market's offers. Most kinds are priced in gold or, one time in two, in Q coins.</summary>
public static class market_offers
{
    const int fish_slot = 0, gun_slot = 5, onaka_slot = 6;
    const int bullets_per_pack = 33;
    const int generous_fp_lv = 20, fp_bonus = 5;
    const int most_least_exp = 99_998;
    const float least_exp_share = 0.1f;

    static readonly Func<my.tstore>[] any_kind = [fish, onaka, fp, star, () => exp(may_cost_q: true)];

    public static my.tstore draw(int slot)
    {
        var offer = slot switch
        {
            fish_slot => fish(),
            gun_slot => my.held("銃") ? bullets() : exp(may_cost_q: false),
            onaka_slot => onaka(),
            _ => Dice.Pick(any_kind)(),
        };
        // A Q price wins over gold. store_box_c charges gold whenever need_gold is above 0, so the
        // gold price has to go.
        if (offer.need_q > 0)
            offer.need_gold = 0;
        offer.name = offer.about;
        return offer;
    }

    static bool costs_q() => Dice.OneIn(2);

    static my.tstore goods(int i_item, int a) => new() { item = i_item, a = a, about = $"『{my.item_d[i_item].name}』 +{a}" };

    static my.tstore fish()
    {
        var offer = goods(my.random_fish_enable_get(""), Dice.Range(1, 6));
        // Three fish that sell at 50 cost 3 * 60 * 1.1, which is 198.
        offer.need_gold = (int)(offer.a * (my.sell_gold(offer.item) + 10) * 1.1f);
        return offer;
    }

    static my.tstore onaka()
    {
        var cap = my.max_onaka();
        var amount = Dice.Range(cap / 3, cap);
        // The Q price is the filled share of the cap times 5, rounded down: with a cap of 100, an
        // amount of 33 costs 1 and 50 costs 2.
        return new()
        {
            onaka = amount,
            need_gold = (int)(20 + Dice.Range(my.lv / 2, my.lv * 1.25f) * amount),
            need_q = costs_q() ? (int)((float)amount / cap * 5) : 0,
            about = $"お腹 +{amount}",
        };
    }

    static my.tstore fp()
    {
        var offer = new my.tstore { fp = Dice.Range(5, 26) };
        offer.need_gold = Dice.Range(3 * my.lv, 5 * my.lv) * offer.fp;
        if (costs_q())
        {
            offer.fp += fp_bonus;
            offer.need_q = offer.fp / 2;
        }
        // Added after both prices are set, so it is free. A roll of 10 sold for Q becomes 15 FP
        // for 7 Q, and from level 20 on it is 20 FP for the same 7.
        if (my.lv >= generous_fp_lv)
            offer.fp += fp_bonus;
        offer.about = $"FP +{offer.fp}";
        return offer;
    }

    static my.tstore star() => new()
    {
        star = 1,
        need_gold = Dice.Range(70 * my.lv, 110 * my.lv),
        need_q = costs_q() ? Dice.Range(6, 8) : 0,
        about = my.color_rich_text("★ +1", my.color_star),
    };

    static my.tstore exp(bool may_cost_q)
    {
        var need = my.need_exp(my.lv);
        var (least, most) = (Math.Min(need / 80, most_least_exp) + 1, need / 40 + 1);
        var offer = new my.tstore { exp = Dice.Range(least, most) };
        // The share runs from 0.1 at least to 1 at most. A need of 8000 gives 101 and 201, so a
        // roll of 151 costs 0.55 of max_gold. A need below 40 makes both ends 1, and the test
        // avoids dividing zero by zero.
        var share = least_exp_share + (most == least ? 0 : (float)(offer.exp - least) / (most - least) * (1 - least_exp_share));
        offer.need_gold = (int)(share * my.max_gold());
        if (may_cost_q && costs_q())
        {
            offer.need_q = Dice.Range(2, 15) + (int)(5 + share * 15);
            offer.exp = (int)(offer.exp * 1.25f);
            if (Dice.OneIn(2))
                (offer.need_q, offer.exp) = (offer.need_q * 2 + 5, offer.exp * 2);
        }
        offer.about = my.color_rich_text($"経験値 +{offer.exp}", my.color_exp);
        return offer;
    }

    static my.tstore bullets()
    {
        var offer = goods(known_item.bullet, bullets_per_pack);
        if (costs_q())
            offer.need_q = Dice.Range(4, 7);
        else
            offer.need_gold = Dice.Range(30 * my.lv, 60 * my.lv);
        return offer;
    }
}
