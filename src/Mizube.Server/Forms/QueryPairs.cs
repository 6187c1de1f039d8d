using Mizube.Services;

namespace Mizube.Server;

/// <summary>
/// Reads a request's query no further than the scripts take it. The framework's own reader decodes the whole query, however long,
/// into strings that it keeps for the request, beside the target that Kestrel holds as text already: some 146 KB for a query that
/// fills the longest request line, and far more for one of thousands of short pairs. This one decodes as the framework does ('+'
/// is a space, an escape run is unescaped where it makes UTF-8 characters and otherwise kept as text, an empty pair is skipped, a
/// pair without '=' has an empty value), but refuses a query of more pairs or more characters than any script takes before it
/// holds more than that.
/// </summary>
static class QueryPairs
{
    /// <summary>The pairs that a query may have. A script reads six keys at most.</summary>
    public const int MaxPairs = 16;

    // A string's header, its length and its terminator, rounded up to the heap's eight bytes.
    const int StringOverheadBytes = 32;

    /// <summary>
    /// The most that the pairs of one query hold: <see cref="OnlineServices.MaxQueryChars"/> characters of text, two strings and a
    /// list entry for each pair, and the list itself.
    /// </summary>
    public const int MaxBytes = 2 * OnlineServices.MaxQueryChars + MaxPairs * (2 * StringOverheadBytes + 16) + 64;

    /// <summary>
    /// The pairs in the order that they come, or null when there are more than <see cref="MaxPairs"/> or their keys and values
    /// decode to more than <see cref="OnlineServices.MaxQueryChars"/> characters together.
    /// </summary>
    public static List<KeyValuePair<string, string>>? Read(ReadOnlySpan<char> query)
    {
        if (query.StartsWith('?'))
            query = query[1..];
        if (CountPairs(query) is var count && count > MaxPairs)
            return null;

        // Every key and value is decoded into one block first, so that nothing is kept of a query that turns out too long.
        Span<char> text = stackalloc char[OnlineServices.MaxQueryChars];
        Span<(int Key, int Value)> ends = stackalloc (int, int)[count];
        var written = 0;
        var pair = 0;
        foreach (var range in query.Split('&'))
        {
            var segment = query[range];
            if (segment.IsEmpty)
                continue;
            var equals = segment.IndexOf('=');
            if (!TryDecode(equals < 0 ? segment : segment[..equals], text, ref written))
                return null;
            var keyEnd = written;
            if (equals >= 0 && !TryDecode(segment[(equals + 1)..], text, ref written))
                return null;
            ends[pair++] = (keyEnd, written);
        }

        List<KeyValuePair<string, string>> pairs = new(count);
        var start = 0;
        foreach (var (keyEnd, valueEnd) in ends)
        {
            pairs.Add(KeyValuePair.Create(new string(text[start..keyEnd]), new string(text[keyEnd..valueEnd])));
            start = valueEnd;
        }
        return pairs;
    }

    static int CountPairs(ReadOnlySpan<char> query)
    {
        var count = 0;
        foreach (var range in query.Split('&'))
        {
            if (range.End.GetOffset(query.Length) > range.Start.GetOffset(query.Length) && ++count > MaxPairs)
                break;
        }
        return count;
    }

    /// <summary>
    /// Decodes a key or a value onto the end of <paramref name="text"/>, or tells that it does not fit. A '+' is a space; an escape
    /// never spans one, so the runs between them are unescaped apart.
    /// </summary>
    static bool TryDecode(ReadOnlySpan<char> raw, Span<char> text, ref int written)
    {
        var first = true;
        foreach (var range in raw.Split('+'))
        {
            if (!first)
            {
                if (written == text.Length)
                    return false;
                text[written++] = ' ';
            }
            first = false;
            if (!Uri.TryUnescapeDataString(raw[range], text[written..], out var length))
                return false;
            written += length;
        }
        return true;
    }
}
