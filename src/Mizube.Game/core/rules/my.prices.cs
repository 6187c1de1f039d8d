namespace Mizube.Game;

// What an item sells for, and whether its recipe is still a secret.
public static partial class my
{
    /// <summary>The price of one unit. Something made is worth a little more than its materials.</summary>
    public static int sell_gold(int i_item)
    {
        var row = item_d[i_item];
        var price = row.sozai.Count > 0
            ? row.sozai.Sum(material => (int)((0.9f + 0.1f * material.a) * sell_gold(material.item)) + 2)
            : raw_price(row);
        if (row.kind != "料理")
            return price;

        var quality = item[i_item].rank;
        price = (int)(quality + (1 + 0.1f * quality) * price);
        return signboards.TryGetValue(row.map, out var board) && held(board.item) ? price + board.bonus : price;
    }

    static int raw_price(titem_d row) => row switch
    {
        { cm: <= 0 } => 10,
        { cm: >= 70 } => (int)(row.cm * 0.4f),
        { cm: >= 50 } or { ex: not 0 } => (int)(row.cm * 0.5f),
        { cm: >= 30 } => (int)(row.cm * 0.8f),
        _ => row.cm,
    };

    /// <summary>The signboard that raises the price of a place's dishes.</summary>
    static readonly Dictionary<string, (string item, int bonus)> signboards = new()
    {
        ["はじまりの池"] = ("はじまりの看板", 5),
        ["太古の水辺"] = ("太古の看板", 7),
        ["セドナの海"] = ("セドナの看板", 9),
    };

    /// <summary>Whether lists still show the item as question marks.</summary>
    public static bool make_hatena(int i_item)
    {
        var row = item_d[i_item];
        if (row.kind == "魚")
            return item[i_item].get_num <= 0;
        if (row.name == "たき火")
            return false;

        var waits_for_level = row is { kind: "工作" or "料理" } or { kind2: "家具" or "服飾" } && lv < row.unlock_need_lv;
        return waits_for_level || !need_known(row.need_item) || !row.sozai.Any(material => item[material.item].get_num > 0);
    }
}
