namespace Mizube.Lab;

/// <summary>A tool, craft, Ex dish, garment or piece of furniture that the player's level offers and that is not theirs yet.</summary>
readonly record struct Wish(int Item, Worth Worth)
{
    public my.titem_d Row => my.item_d[Item];

    /// <summary>Dishes and clothes are paid for once, when their recipe is learned.</summary>
    public int Gold => Row is { kind: "料理" } or { kind2: "服飾" } && my.item[Item].unlock > 0 ? 0 : Row.unlock_need_gold;

    public int Stars => Row.need_star;

    public bool HasMaterials => my.has_sozai(Item);

    /// <summary>What stands in its way, in a word.</summary>
    public string Lack =>
        Row.sozai.Find(material => my.item[material.item].have < material.a) is { } missing ? my.item_d[missing.item].name
        : my.gold < Gold ? "money"
        : "stars";
}
