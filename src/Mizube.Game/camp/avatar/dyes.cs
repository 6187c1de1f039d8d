namespace Mizube.Game;

/// <summary>
/// The colours of hair and tops, which are drawn in white and take theirs by multiplying. In each list the dye number is the
/// index, and number 0 leaves a piece its own colour.
/// </summary>
public static class dyes
{
    static readonly int?[] hair_material =
        [null, 0xE0525A, 0x6FB565, 0xE8B84E, 0x4F8FD8, 0x524C5A, 0xF58FA0, 0x9468CC, 0xDDE0EC, 0xF08A3C];

    /// <summary>The paler shades that the same dyes give on bright hair.</summary>
    static readonly int?[] hair_material_high =
        [null, 0xFF8088, 0xA5E08E, 0xFFD86A, 0x8FCBFF, 0x7A748A, 0xFFBCC8, 0xC8A2F5, 0xFFFFFF, 0xFFB068];

    static readonly int?[] fuku_material =
        [null, 0xE84A50, 0x7CC36A, 0xA06E4A, 0x4660B8, 0xFFBCD0, 0xFFE27A, 0xB0E6FA, 0xB894E8, 0x4E4A62];

    static readonly Dictionary<int, int> own_colors = new()
    {
        [7200] = 0xC4814E,
        [7201] = 0x625A6E,
        [7202] = 0x8F6650,
        [7203] = 0xD9704A,
        [7204] = 0xA87850,
        [7205] = 0xFFE08A,
        [7206] = 0x7A5C66,
        [7207] = 0xC4814E,
        [7208] = 0xDBA266,
        [7209] = 0xFFEDB0,
        [7300] = 0x62B4F0,
        [7301] = 0xFF6A60,
        [7302] = 0x86B868,
        [7303] = 0xFFC25E,
        [7304] = 0x86D070,
        [7305] = 0xFF9478,
        [7306] = 0xFFFFFF,
        [7307] = 0x4F98EC,
        [7308] = 0x5560B0,
        [7309] = 0xFFFFFF,
        [7310] = 0xF05A58,
        [7311] = 0x56608A,
        [7312] = 0xFFFFFF,
        [7313] = 0xFBF8FF,
        [7314] = 0xE5484D,
        [7315] = 0x7A4A36,
        [7316] = 0xFFFDFB,
        [7317] = 0xFFD0DE,
        [7318] = 0xFFF4EE,
        [7319] = 0xFFD84A,
        [7320] = 0x4A5CB0,
        [7392] = 0xEADFC4,
    };

    public static Color of_hair(int i_hair, int i_dye) =>
        pick(my.item_d[i_hair].kind3 == "明るい" ? hair_material_high : hair_material, i_dye - tslot.hair_color.first_code, i_hair);

    public static Color of_top(int i_fuku, int i_dye) => pick(fuku_material, i_dye - tslot.fuku_color.first_code, i_fuku);

    static Color pick(int?[] material, int i_number, int i_piece) =>
        Color.Hex(material.ElementAtOrDefault(i_number) ?? own_colors.GetValueOrDefault(i_piece, 0xFFFFFF));
}
