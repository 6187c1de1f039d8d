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

    /// <summary>The players in a presence or ranking answer, in the server's order.</summary>
    public static List<trank> player_records(string s_answer, string s_tag) => answer_row.all(s_answer, s_tag).ConvertAll(row => new trank
    {
        name = row.text(1),
        pass = row.number(2),
        score = row.number(3),
        day = row.text(4),
        lv = row.number(5),
        sao = row.number(6),
        esa = row.number(7),
        tate = row.number(8),
        hat = row.number(9),
        body = row.number(10),
        ear = row.number(11),
        face = row.number(12),
        hair = row.number(13),
        fuku = row.number(14),
        under = row.number(15),
        tail = row.number(16),
        map = row.text(17),
        earing = row.number(18, unset: tslot.earing.none_code),
        hair_color = row.number(19, unset: tslot.hair_color.none_code),
        fuku_color = row.number(20, unset: tslot.fuku_color.none_code),
    });

    /// <summary>Another player's whole look, the dyes last.</summary>
    public static int[] outfit_of(trank row) =>
    [
        row.sao, row.esa, row.tate, row.hat, row.ear, row.hair, row.face, row.body, row.fuku, row.under, row.tail, row.earing,
        row.hair_color, row.fuku_color,
    ];
}
