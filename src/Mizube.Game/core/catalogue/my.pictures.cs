namespace Mizube.Game;

// Where the picture of an item is found.
public static partial class my
{
    /// <summary>A floor, a wall or a piece of furniture is shown as it looks in the tent.</summary>
    public static string item_picture(int i_item) => item_d[i_item].kind switch
    {
        "家具" => "kagu/kagu/",
        "壁家具" => "kagu/kabe_kagu/",
        "床" or "壁" => "cg/kagu/",
        _ => "cg/item/",
    } + item_d[i_item].cg;

    /// <summary>The same for an index that may have no row, such as the one after a tool's last level.</summary>
    public static Picture? item_picture_or_none(int i_item) => item_d[i_item].cg == "" ? null : Picture.Load(item_picture(i_item));

    /// <summary>Clothes have no picture for lists, which show the icon of their slot.</summary>
    public static string kigae_icon(string s_kind) => "cg/" + kigae_icon_cg_name(s_kind);

    public static string kigae_icon_cg_name(string s_kind) => tslot.of_word(s_kind)?.icon ?? "";
}
