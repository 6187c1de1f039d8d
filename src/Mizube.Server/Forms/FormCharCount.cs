using System.Text;

namespace Mizube.Server;

/// <summary>
/// Counts the characters that a URL-encoded form's keys and values decode to, exactly as the framework's reader decodes them:
/// '+' is a space, an escape or a run of escapes is decoded when it makes a valid UTF-8 character and is otherwise kept as text,
/// and the bytes are then read in the form's character set, with its replacement characters. Fed the body as it arrives, so
/// that a form can be refused as soon as it holds too much. That holds for UTF-8 and ASCII alone, the two sets that the endpoint
/// takes: the framework reads a form in any other set (Shift_JIS, say) as text first and unescapes it afterwards, which this
/// does not follow, so such a form is refused with 415 before it is counted.
/// </summary>
sealed class FormCharCount(Encoding encoding)
{
    // The longest escape run that one character can take: four bytes, each written as "%HH".
    const int MaxRun = 12;
    const int NeedsMore = -2, NotAnEscape = -1;

    readonly Decoder decoder = encoding.GetDecoder();
    readonly char[] scratch = new char[4096];
    readonly byte[] run = new byte[MaxRun];
    readonly byte[] decoded = new byte[4];
    int runLength;
    bool inValue;

    /// <summary>The characters decoded so far; after <see cref="Finish"/>, those of the whole form.</summary>
    public long Chars { get; private set; }

    /// <summary>An escaped NUL, for which the framework's reader refuses the whole form.</summary>
    public bool HoldsNul { get; private set; }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (runLength > 0)
            {
                Take(bytes[0]);
                bytes = bytes[1..];
                continue;
            }
            var special = inValue ? bytes.IndexOfAny((byte)'%', (byte)'&') : bytes.IndexOfAny((byte)'%', (byte)'&', (byte)'=');
            Text(special < 0 ? bytes : bytes[..special]);
            if (special < 0)
                return;
            Take(bytes[special]);
            bytes = bytes[(special + 1)..];
        }
    }

    public void Finish() => EndPiece();

    void Take(byte b)
    {
        // A pair ends at '&' and its key at the first '=' before anything is decoded, so an escape run ends there too.
        if (b == '&' || (b == '=' && !inValue))
        {
            EndPiece();
            inValue = b == '=';
            return;
        }
        if (runLength == 0 && b != '%')
        {
            Text([b]);
            return;
        }
        run[runLength++] = b;
        Settle(atEnd: false);
    }

    void EndPiece()
    {
        Settle(atEnd: true);
        Decode([], flush: true);
        decoder.Reset();
    }

    /// <summary>Decides the escape run in hand as soon as what follows cannot change it; at the end of a key or value, at once.</summary>
    void Settle(bool atEnd)
    {
        Span<byte> rest = stackalloc byte[MaxRun];
        while (runLength > 0)
        {
            var length = Decode(run.AsSpan(0, runLength), atEnd, out var taken);
            if (length == NeedsMore)
                return;
            if (length > 0)
                Text(decoded.AsSpan(0, length));
            else
                Text(run.AsSpan(0, taken)); // Kept as it was written.

            // What the run did not take is read again from its start.
            var left = runLength - taken;
            run.AsSpan(taken, left).CopyTo(rest);
            runLength = 0;
            foreach (var b in rest[..left])
            {
                if (runLength == 0 && b != '%')
                    Text([b]);
                else
                    run[runLength++] = b;
            }
        }
    }

    /// <summary>
    /// Decodes the run that starts with '%' as the framework's reader does: the bytes of one valid UTF-8 character (returning their
    /// count), or 0 when the first <paramref name="taken"/> units stay as text; or <see cref="NeedsMore"/> when that is not yet known.
    /// </summary>
    int Decode(ReadOnlySpan<byte> units, bool atEnd, out int taken)
    {
        taken = 0;
        var first = Unescape(units, ref taken, atEnd);
        if (first == NeedsMore)
            return NeedsMore;
        if (first == NotAnEscape)
            return 0;
        if (first == 0)
            HoldsNul = true;
        decoded[0] = (byte)first;
        if (first <= 0x7F)
            return 1;

        var (length, bits, least) = first switch
        {
            _ when (first & 0xE0) == 0xC0 => (2, first & 0x1F, 0x80),
            _ when (first & 0xF0) == 0xE0 => (3, first & 0x0F, 0x800),
            _ when (first & 0xF8) == 0xF0 => (4, first & 0x07, 0x10000),
            _ => (0, 0, 0),
        };
        if (length == 0)
            return 0;
        for (var remaining = length - 1; remaining > 0;)
        {
            if (taken == units.Length)
                return atEnd ? 0 : NeedsMore;
            var next = taken;
            var b = Unescape(units, ref next, atEnd);
            if (b == NeedsMore)
                return NeedsMore;
            if (b == NotAnEscape || (b & 0xC0) != 0x80)
                return 0;
            bits = (bits << 6) | (b & 0x3F);
            remaining--;
            if ((remaining == 1 && bits is >= 0x360 and <= 0x37F) || (remaining == 2 && bits >= 0x110)) // A surrogate, or past U+10FFFF.
                return 0;
            taken = next;
            decoded[length - 1 - remaining] = (byte)b;
        }
        return bits < least ? 0 : length; // An overlong form stays as text.
    }

    /// <summary>The byte of the "%HH" at <paramref name="scan"/>, which moves past it; past the '%' alone when it is no escape.</summary>
    static int Unescape(ReadOnlySpan<byte> units, ref int scan, bool atEnd)
    {
        if (units[scan++] != '%')
            return NotAnEscape;
        if (units.Length - scan < 2 && !atEnd && units[scan..].IndexOfAnyExcept("0123456789ABCDEFabcdef"u8) < 0)
            return NeedsMore;
        if (units.Length - scan < 2 || HexValue(units[scan]) is not (>= 0 and var high) || HexValue(units[scan + 1]) is not (>= 0 and var low))
            return NotAnEscape;
        scan += 2;
        return (high << 4) | low;
    }

    static int HexValue(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };

    void Text(ReadOnlySpan<byte> bytes) => Decode(bytes, flush: false);

    void Decode(ReadOnlySpan<byte> bytes, bool flush)
    {
        var completed = false;
        while (!bytes.IsEmpty || (flush && !completed))
        {
            decoder.Convert(bytes, scratch, flush, out var used, out var chars, out completed);
            Chars += chars;
            bytes = bytes[used..];
        }
    }
}
