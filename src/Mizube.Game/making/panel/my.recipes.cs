namespace Mizube.Game;

// What the screens that make and sell things ask about an item.
public static partial class my
{
    /// <summary>The kind is tested too, because furniture keeps its depth in the cell that limits an Ex dish.</summary>
    public static bool is_ex_dish(titem_d row) => row is { kind: "料理", max_make_num: > 0 };

    public static bool has_sozai(int i_item) => item_d[i_item].sozai.TrueForAll(material => item[material.item].have >= material.a);

    /// <summary>The line that refuses one more of an item, or none while there is room for it.</summary>
    public static string? carry_refusal(int i_item) =>
        item[i_item].have >= max_item_have(i_item) ? $"このアイテムはこれ以上持てません(最大{max_item_have(i_item)})" : null;
}
