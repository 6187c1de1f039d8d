using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Mizube.Engine;

/// <summary>The markup of labels: colour, size and bold tags. Anything else in angle brackets is plain text.</summary>
public static partial class RichText
{
    /// <summary>Has no width and is never drawn; after a bracket it keeps that bracket from opening a tag.</summary>
    const char Joiner = '\u2060';

    /// <summary>Matches one opening or closing tag.</summary>
    [GeneratedRegex("<(?:color=#(?<color>[0-9A-Fa-f]{6})|size=(?<size>[0-9]{1,3})|b|/(?:color|size|b))>")]
    public static partial Regex Tag { get; }

    public static string Strip(string text) => Tag.Replace(text, "").Replace(Joiner.ToString(), "");

    /// <summary>Makes somebody else's words safe to put among markup: they show as they were written.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Joiner);

    /// <summary>The words exactly as they were before <see cref="Escape"/>.</summary>
    public static string Unescape(string text) => text.Replace("<" + Joiner, "<");

    internal static List<Letter> Parse(in TextRequest request)
    {
        var text = request.Text;
        var letters = new List<Letter>(text.Length);
        var (colors, sizes, bolds) = (new Stack<Color>(), new Stack<float>(), request.Bold ? 1 : 0);
        for (var at = 0; at < text.Length;)
        {
            if (request.Rich && text[at] == '<' && Tag.Match(text, at) is { Success: true } tag && tag.Index == at)
            {
                at += tag.Length;
                switch (tag.Value)
                {
                    case "<b>": bolds++; break;
                    case "</b>": bolds = Math.Max(0, bolds - 1); break;
                    case "</color>": colors.TryPop(out _); break;
                    case "</size>": sizes.TryPop(out _); break;
                    case [_, 'c', ..]: colors.Push(Color.Hex(Convert.ToInt32(tag.Groups["color"].Value, 16))); break;
                    default: sizes.Push(int.Parse(tag.Groups["size"].Value, CultureInfo.InvariantCulture)); break;
                }
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            at += length;
            if (rune.Value is not (Joiner or '\r'))
                letters.Add(new(
                    rune, sizes.TryPeek(out var size) ? size : request.FontSize, bolds > 0, colors.TryPeek(out var color) ? color : null));
        }
        return letters;
    }
}
