namespace Mizube.Game;

/// <summary>One row of a server's answer, read by position. What is missing or no number reads as "" or 0.</summary>
public readonly struct answer_row(string[] fields)
{
    const string row_break = "<br>";

    /// <summary>The rows whose first field ends in the tag, in the answer's order. When there are none, the status line is told.</summary>
    /// <param name="most">Only the last so many rows are read, so that an answer of any length costs no more than they do.</param>
    /// <param name="more">Whether the answer held rows beyond those.</param>
    public static List<answer_row> all(string s_answer, string s_tag, out bool more, string s_none = "None response", int most = int.MaxValue)
    {
        var rows = new List<answer_row>();
        more = false;
        for (var end = s_answer.Length; end >= 0;)
        {
            var cut = end == 0 ? -1 : s_answer.LastIndexOf(row_break, end - 1, StringComparison.Ordinal);
            var fields = s_answer[(cut < 0 ? 0 : cut + row_break.Length)..end].Split(',');
            if (fields.Length > 1 && fields[0].EndsWith(s_tag, StringComparison.Ordinal))
            {
                if (rows.Count == most)
                {
                    more = true;
                    break;
                }
                rows.Add(new answer_row(fields));
            }
            end = cut;
        }
        rows.Reverse();
        if (rows.Count == 0)
            my.tusin_mes += "\n" + s_none;
        return rows;
    }

    public static List<answer_row> all(string s_answer, string s_tag, string s_none = "None response") =>
        all(s_answer, s_tag, out _, s_none);

    /// <summary>Escaped here, where it enters the game, so that no screen can take it for markup. A request unescapes it again.</summary>
    public string text(int i_field) => RichText.Escape(fields.ElementAtOrDefault(i_field) ?? "");

    /// <param name="unset">Stands in for 0.</param>
    public int number(int i_field, int unset = 0) => my.int_a(fields.ElementAtOrDefault(i_field)) is not 0 and var value ? value : unset;

    /// <summary>A number brought into its range as it arrives, so that no screen or sum meets one that the game never makes.</summary>
    public int number(int i_field, int lowest, int highest, int unset = 0) => Math.Clamp(number(i_field, unset), lowest, highest);

    /// <summary>A player's pass, which the game draws below a hundred million.</summary>
    public int pass(int i_field) => number(i_field, 0, my.max_pass);
}
