namespace Mizube.Game;

/// <summary>One place of an outfit, named by the catalogue kind of the things that go there.</summary>
/// <param name="first_code">The base of its block of codes.</param>
/// <param name="none_code">The item that stands for wearing nothing there, or 0 for a slot that is never empty.</param>
/// <param name="categories">The picture categories that show it, each also the name of a sprite of the rig.</param>
public sealed record tslot(string word, int first_code, int none_code, string icon, params string[] categories)
{
    public const int block_size = 100;

    public static readonly tslot ear = new("耳", 7000, 7003, "icon_ear", "ear");
    public static readonly tslot hat = new("帽子", 7100, 7103, "icon_hat", "hat");
    public static readonly tslot hair = new("髪", 7200, 0, "icon_hair", "hair", "hair_back", "hair_trim");
    public static readonly tslot fuku = new("服", 7300, 0, "icon_fuku", "fuku", "fuku_armR", "fuku_armL", "fuku_trim", "fuku_arm_trim");
    public static readonly tslot under = new("下半身", 7400, 0, "icon_under", "under", "under_leg");
    public static readonly tslot face = new("顔", 7500, 0, "icon_face", "face", "face_blink", "face_joy", "face_strain");
    public static readonly tslot body = new("体", 7600, 0, "icon_body", "body", "head", "armR", "armL", "leg");
    public static readonly tslot tail = new("尻尾", 7700, 7703, "icon_tail", "tail");
    public static readonly tslot earing = new("アクセサリー", 7800, 7800, "icon_earing", "earing");
    public static readonly tslot hair_color = new("髪染料", 7900, 7900, "icon_bottle");
    public static readonly tslot fuku_color = new("服染料", 7910, 7910, "icon_bottle");
    public static readonly tslot sao = new("竿", 3000, 0, "", "sao", "sao_blank", "sao_tip");
    public static readonly tslot esa = new("ルアー", 3100, 0, "");
    public static readonly tslot tate = new("バケツ", 3200, 0, "", "backet");

    /// <summary>The slots of the clothes and dyes, by rising code.</summary>
    public static readonly IReadOnlyList<tslot> worn = [ear, hat, hair, fuku, under, face, body, tail, earing, hair_color, fuku_color];

    public static readonly IReadOnlyList<tslot> all = [sao, esa, tate, .. worn];

    /// <summary>What stands in for a code of this slot that the catalogue lacks.</summary>
    public int fallback_code => none_code > 0 ? none_code : first_code;

    public static tslot? of_word(string s_kind) => all.FirstOrDefault(slot => slot.word == s_kind);

    /// <summary>The worn slot in whose block a code lies. The two dyes share one block, the clothes dyes taking its later part.</summary>
    public static tslot? of_block(int i_code) =>
        worn.LastOrDefault(slot => slot.first_code <= i_code && slot.first_code / block_size == i_code / block_size);

    /// <summary>The name of a code's picture in a category: "hair", then "hair_0", "hair_1" and so on.</summary>
    public string label(string s_category, int i_code) =>
        i_code == first_code ? s_category : FormattableString.Invariant($"{s_category}_{i_code - first_code - 1}");
}
