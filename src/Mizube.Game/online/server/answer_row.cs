namespace Mizube.Game;

/// <summary>One row of a server's answer, read by position. What is missing or no number reads as "" or 0.</summary>
public readonly struct answer_row(string[] fields)
{
    /// <summary>The rows whose first field ends in the tag. When there are none, the status line is told.</summary>
    public static List<answer_row> all(string s_answer, string s_tag, string s_none = "None response")
    {
        var rows = s_answer.Split("<br>")
            .Select(piece => piece.Split(','))
            .Where(fields => fields.Length > 1 && fields[0].EndsWith(s_tag, StringComparison.Ordinal))
            .Select(fields => new answer_row(fields))
            .ToList();
        if (rows.Count == 0)
            my.tusin_mes += "\n" + s_none;
        return rows;
    }

    /// <summary>Escaped here, where it enters the game, so that no screen can take it for markup. A request unescapes it again.</summary>
    public string text(int i_field) => RichText.Escape(fields.ElementAtOrDefault(i_field) ?? "");

    /// <param name="unset">Stands in for 0.</param>
    public int number(int i_field, int unset = 0) => my.int_a(fields.ElementAtOrDefault(i_field)) is not 0 and var value ? value : unset;
}
