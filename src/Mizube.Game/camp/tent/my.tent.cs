using System.Globalization;

namespace Mizube.Game;

// Look-ups on the tent. An index is that of the last placement that fits, or -1.
public static partial class my
{
    /// <summary>Whether the tent on screen is the player's own.</summary>
    public static bool in_own_tent() => tento.master_name == name && tento.master_pass == pass.ToString(CultureInfo.InvariantCulture);

    public static bool kagu_now_set(string s_item_name)
    {
        var i_item = item_num(s_item_name);
        return item_d[i_item].kind switch
        {
            "床" => i_item == karpet,
            "壁" => i_item == kabe,
            _ => kagu_num_in_list(i_item) > 0,
        };
    }

    public static int kagu_num_in_list(int i_item) => tento_kagu.Count(placed => placed.item == i_item);

    public static int kagu_list_index(int x, int y, int h) => tento_kagu.find(h, placed => (placed.x, placed.y) == (x, y));

    public static int kabe_kagu_list_index(int x, int y) => tento_kagu.FindLastIndex(placed => (placed.x, placed.y) == (x, y));

    public static int kagu_list_index_hani(int x, int y, int h, int i_item) => tento_kagu.find(h, placed => placed.meets(x, y, i_item));

    public static int kabe_kagu_list_index_hani(int x, int y, int i_item) => tento_kagu.FindLastIndex(placed => placed.meets(x, y, i_item));

    /// <summary>Looks in the tent on screen.</summary>
    public static int kagu_list_index_other(int x, int y) => tento.kagu.FindLastIndex(placed => (placed.x, placed.y) == (x, y));
}
