namespace Mizube.Game;

// What the player tells the server about themselves, and what it tells of the others.
public static partial class my
{
    /// <summary>The index of a player's last row in <see cref="rank"/>, or -1.</summary>
    public static int rank_num(string s_name, int i_pass) => rank.FindLastIndex(row => row.name == s_name && row.pass == i_pass);

    public static bool is_own_row(trank row) => row.name == name && row.pass == pass;

    public static string playdata() => FormattableString.Invariant(
        $"{lv},{sao},{esa},{tate},{hat},{body},{ear},{face},{hair},{fuku},{under},{tail},{map},{earing},{hair_color},{fuku_color}");

    /// <summary>The keys with which the player reports to the presence and ranking scripts.</summary>
    public static (string, object)[] record_keys(int i_score) => [("name", name), ("pass", pass), ("score", i_score), ("playdata", playdata())];

    public static void http_ro_hona(string s_answer) => rank = player_records(s_answer, "hona");

    /// <summary>
    /// The highest pass that a row of the server's answers keeps, which is the highest that the server takes. The title draws a new
    /// player's pass below it, so that the highest it draws is one less.
    /// </summary>
    public const int max_pass = 99_999_999;

    /// <summary>The outfit codes from other players that this game does not know, each told once a run.</summary>
    static HashSet<int> told_outfit_codes = [];

    /// <summary>The players in a presence or ranking answer, in the server's order. Every number is brought into its range.</summary>
    public static List<trank> player_records(string s_answer, string s_tag) => answer_row.all(s_answer, s_tag).ConvertAll(row => new trank
    {
        name = row.text(1),
        pass = row.pass(2),
        score = row.number(3, 0, int.MaxValue),
        day = row.text(4),
        lv = row.number(5, 0, top_lv()),
        sao = outfit_code(row, 6),
        esa = outfit_code(row, 7),
        tate = outfit_code(row, 8),
        hat = outfit_code(row, 9),
        body = outfit_code(row, 10),
        ear = outfit_code(row, 11),
        face = outfit_code(row, 12),
        hair = outfit_code(row, 13),
        fuku = outfit_code(row, 14),
        under = outfit_code(row, 15),
        tail = outfit_code(row, 16),
        map = row.text(17),
        earing = outfit_code(row, 18, unset: tslot.earing.none_code),
        hair_color = outfit_code(row, 19, unset: tslot.hair_color.none_code),
        fuku_color = outfit_code(row, 20, unset: tslot.fuku_color.none_code),
    });

    /// <summary>
    /// A code that the catalogue lacks, perhaps of clothes from a later version, is told once and then read as its block's plain item,
    /// which the avatar would put on in its place; one of no block reads as 0, which puts on nothing.
    /// </summary>
    static int outfit_code(answer_row row, int i_field, int unset = 0)
    {
        var code = row.number(i_field, unset);
        if (code == 0 || (is_item_index(code) && item_d[code].name != ""))
            return code;
        if (told_outfit_codes.Add(code))
            Log.Info(FormattableString.Invariant($"その服飾アイテムはまだありません > item = {code}"));
        return tslot.of_block(code)?.fallback_code ?? 0;
    }

    /// <summary>Another player's whole look, the dyes last.</summary>
    public static int[] outfit_of(trank row) =>
    [
        row.sao, row.esa, row.tate, row.hat, row.ear, row.hair, row.face, row.body, row.fuku, row.under, row.tail, row.earing,
        row.hair_color, row.fuku_color,
    ];
}
