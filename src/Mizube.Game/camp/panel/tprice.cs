namespace Mizube.Game;

/// <summary>What a covering or a hairstyle costs. A button shows one currency, but all three are paid.</summary>
public readonly record struct tprice(int gold, int star, int q)
{
    public static tprice of(int i_item) => new(my.item_d[i_item].unlock_need_gold, my.item_d[i_item].need_star, my.item_d[i_item].need_q);

    public string text => q > 0 ? my.need_q_text(q) : star > 0 ? my.need_star_text(star) : gold > 0 ? my.need_gold_text(gold) : "";

    public bool affordable => shortfall is null;

    string? shortfall => shortage.of(gold, star, q);

    /// <summary>Pays for one of an item and hands it over, or says what the player is short of.</summary>
    public static bool buy(int i_item)
    {
        var price = of(i_item);
        if (price.shortfall is { } refusal)
        {
            mes_box_d.mes_refuse(refusal);
            return false;
        }
        audio_d.play_oldSE("regi");
        if (price.gold > 0)
            state_box_d.get_gold("", -price.gold);
        if (price.star > 0)
            state_box_d.star_up("", -price.star);
        if (price.q > 0)
            state_box_d.get_q("", -price.q);
        state_box_d.item_get(i_item, 1);
        return true;
    }

    /// <summary>Colours a name by what it is sold for.</summary>
    public string tinted(string s, Color q_ink, Color gold_ink)
    {
        if (q > 0)
            s = my.color_rich_text(s, q_ink);
        return gold > 0 ? my.color_rich_text(s, gold_ink) : s;
    }
}
