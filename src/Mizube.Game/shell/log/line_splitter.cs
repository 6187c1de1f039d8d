using System.Text;

namespace Mizube.Game;

/// <summary>Cuts rich text into lines without harming a tag or a surrogate pair. A style that spans a cut goes on in the next line.</summary>
public static class line_splitter
{
    /// <param name="length">The UTF-16 units, tags included, after which a line is full.</param>
    public static List<string> split(string text, int length)
    {
        var (lines, open_tags, line) = (new List<string>(), new List<string>(), new StringBuilder());
        var (used, has_letters) = (0, false);
        foreach (var (piece, is_tag) in pieces(text))
        {
            var closes = is_tag && piece[1] == '/';
            if (used >= length && has_letters && !closes)
            {
                lines.Add(line.ToString());
                line.Clear().AppendJoin("", open_tags);
                (used, has_letters) = (0, false);
            }
            line.Append(piece);
            used += piece.Length;
            if (!is_tag)
                has_letters = true;
            else if (!closes)
                open_tags.Add(piece);
            else if (open_tags.FindLastIndex(tag => tag[1] == piece[2]) is >= 0 and var opened)
                open_tags.RemoveAt(opened);
        }
        lines.Add(line.ToString());
        return lines;
    }

    /// <summary>The text as whole tags and whole characters.</summary>
    static IEnumerable<(string piece, bool is_tag)> pieces(string text)
    {
        var tag = RichText.Tag.Match(text);
        for (var at = 0; at < text.Length;)
        {
            var is_tag = tag.Success && tag.Index == at;
            var length = is_tag ? tag.Length : char.IsSurrogatePair(text, at) ? 2 : 1;
            yield return (text.Substring(at, length), is_tag);
            at += length;
            if (is_tag)
                tag = tag.NextMatch();
        }
    }
}
