namespace Mizube.Game;

// What the player wears.
public static partial class my
{
    /// <summary>The worn code of a slot, or 0 for a word that names no clothes or dye.</summary>
    public static int kigae_item(string s_kind) => outfit_slot(s_kind)?.field() ?? 0;

    /// <summary>Notes a code as worn. It neither dresses the avatar nor saves.</summary>
    public static void kigae_set(int i_item)
    {
        if (outfit_slot(item_d[i_item].kind) is { } slot)
            slot.field() = i_item;
    }

    public static bool kigae_now_soubi(string s_name) =>
        tslot.worn.Select(slot => kigae_item(slot.word)).Any(i_item => is_item_index(i_item) && item_d[i_item].name == s_name);

    /// <summary>The player's whole look. The dyes come last, because putting on hair or a top washes its dye out.</summary>
    public static int[] outfit() => [tate, sao, ear, esa, hat, hair, fuku, under, face, body, tail, earing, hair_color, fuku_color];

    static item_slot? outfit_slot(string s_kind) => Array.Find(outfit_slots, slot => slot.kind == s_kind);
}
