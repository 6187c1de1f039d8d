namespace Mizube.Game;

// What the player wears.
public static partial class my
{
    /// <summary>The worn code of a slot, or 0 for a word that names no clothes or dye.</summary>
    public static int kigae_item(string s_kind) => outfit_field(s_kind)?.Invoke() ?? 0;

    /// <summary>Notes a code as worn. It neither dresses the avatar nor saves.</summary>
    public static void kigae_set(int i_item)
    {
        if (outfit_field(item_d[i_item].kind) is { } field)
            field() = i_item;
    }

    public static bool kigae_now_soubi(string s_name) =>
        tslot.worn.Select(slot => kigae_item(slot.word)).Any(i_item => is_item_index(i_item) && item_d[i_item].name == s_name);

    /// <summary>The player's whole look. The dyes come last, because putting on hair or a top washes its dye out.</summary>
    public static int[] outfit() => [tate, sao, ear, esa, hat, hair, fuku, under, face, body, tail, earing, hair_color, fuku_color];

    /// <summary>Dresses the player in the outfit of a new game, which is the boy's.</summary>
    public static void wear_first_outfit()
    {
        foreach (var (slot, field) in outfit_fields)
            field() = slot.fallback_code;
    }

    static int_field? outfit_field(string s_kind) => Array.Find(outfit_fields, row => row.slot.word == s_kind).field;

    delegate ref int int_field();

    /// <summary>The static that holds each slot's worn code.</summary>
    static readonly (tslot slot, int_field field)[] outfit_fields =
    [
        (tslot.ear, () => ref ear), (tslot.hat, () => ref hat), (tslot.hair, () => ref hair), (tslot.fuku, () => ref fuku),
        (tslot.under, () => ref under), (tslot.face, () => ref face), (tslot.body, () => ref body), (tslot.tail, () => ref tail),
        (tslot.earing, () => ref earing), (tslot.hair_color, () => ref hair_color), (tslot.fuku_color, () => ref fuku_color),
    ];
}
