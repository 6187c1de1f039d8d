namespace Mizube.Game;

// What the player wears.
public static partial class my
{
    /// <summary>The worn code of a slot, or 0 for a word that names no clothes or dye.</summary>
    public static int kigae_item(string s_kind) => s_kind switch
    {
        "帽子" => hat,
        "耳" => ear,
        "髪" => hair,
        "顔" => face,
        "服" => fuku,
        "下半身" => under,
        "体" => body,
        "尻尾" => tail,
        "アクセサリー" => earing,
        "髪染料" => hair_color,
        "服染料" => fuku_color,
        _ => 0,
    };

    /// <summary>Notes a code as worn. It neither dresses the avatar nor saves.</summary>
    public static void kigae_set(int i_item)
    {
        switch (item_d[i_item].kind)
        {
            case "帽子": hat = i_item; break;
            case "耳": ear = i_item; break;
            case "髪": hair = i_item; break;
            case "顔": face = i_item; break;
            case "服": fuku = i_item; break;
            case "下半身": under = i_item; break;
            case "体": body = i_item; break;
            case "尻尾": tail = i_item; break;
            case "アクセサリー": earing = i_item; break;
            case "髪染料": hair_color = i_item; break;
            case "服染料": fuku_color = i_item; break;
        }
    }

    public static string kigae_icon_cg_name(string s_kind) => tslot.of_word(s_kind)?.icon ?? "";

    public static bool kigae_now_soubi(string s_name) =>
        tslot.worn.Select(slot => kigae_item(slot.word)).Any(i_item => is_item_index(i_item) && item_d[i_item].name == s_name);

    /// <summary>The player's whole look. The dyes come last, because putting on hair or a top washes its dye out.</summary>
    public static int[] outfit() => [tate, sao, ear, esa, hat, hair, fuku, under, face, body, tail, earing, hair_color, fuku_color];
}
