using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Mizube.Server;

/// <summary>
/// Reads a URL-encoded form no further than a script would take it: the text it decodes to is counted as it arrives, so a body
/// that is far too large is refused after a few megabytes and not kept whole in memory.
/// </summary>
static class FormBody
{
    /// <summary>The form's values, or null as soon as they surely hold more than <paramref name="maxChars"/> characters.</summary>
    public static async Task<Dictionary<string, StringValues>?> ReadAsync(HttpRequest request, int maxChars, CancellationToken aborted)
    {
        var raw = new Pieces();
        var body = request.BodyReader;
        var counter = new TextCounter();
        while (true)
        {
            var read = await body.ReadAsync(aborted);
            foreach (var segment in read.Buffer)
            {
                counter.Add(segment.Span);
                raw.Add(segment.Span);
            }
            body.AdvanceTo(read.Buffer.End);
            if (counter.Chars > maxChars)
                return null;
            if (read.IsCompleted)
                break;
        }

        // The whole body is in hand and small enough: the framework's own reader decodes it, as it always has.
        var encoding = MediaTypeHeaderValue.TryParse(request.ContentType, out var type) && type.Encoding is { } declared ? declared : Encoding.UTF8;
        var form = new FormPipeReader(PipeReader.Create(raw.Sequence()), encoding)
        {
            ValueLengthLimit = ScriptEndpoint.MaxBodyBytes,
        };
        return await form.ReadFormAsync(aborted);
    }

    /// <summary>The body so far, in pieces small enough to be collected young rather than as one block that doubles as it grows.</summary>
    sealed class Pieces
    {
        const int PieceBytes = 64 * 1024;

        readonly List<byte[]> full = [];
        byte[] last = new byte[PieceBytes];
        int lastLength;

        public void Add(ReadOnlySpan<byte> bytes)
        {
            while (!bytes.IsEmpty)
            {
                if (lastLength == PieceBytes)
                {
                    full.Add(last);
                    (last, lastLength) = (new byte[PieceBytes], 0);
                }
                var taken = Math.Min(bytes.Length, PieceBytes - lastLength);
                bytes[..taken].CopyTo(last.AsSpan(lastLength));
                bytes = bytes[taken..];
                lastLength += taken;
            }
        }

        public ReadOnlySequence<byte> Sequence()
        {
            var first = new Piece(full.Count > 0 ? full[0] : last.AsMemory(0, lastLength), 0);
            var end = first;
            for (var i = 1; i <= full.Count; i++)
                end = end.Append(i < full.Count ? full[i] : last.AsMemory(0, lastLength));
            return new(first, 0, end, end.Memory.Length);
        }
    }

    sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> bytes, long runningIndex) => (Memory, RunningIndex) = (bytes, runningIndex);

        public Piece Append(ReadOnlyMemory<byte> bytes)
        {
            var next = new Piece(bytes, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }

    /// <summary>
    /// Counts from below the characters that keys and values decode to: every decoded byte that does not continue a UTF-8
    /// sequence gives at least one, however the text is decoded. So a form is never refused for what it does not hold.
    /// </summary>
    struct TextCounter
    {
        int hexDigits, escaped;

        public long Chars { get; private set; }

        public void Add(ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes)
            {
                if (hexDigits > 0 && HexValue(b) is var digit && digit >= 0)
                {
                    escaped = escaped * 16 + digit;
                    if (++hexDigits == 3)
                        (hexDigits, Chars) = (0, Chars + Starts(escaped));
                    continue;
                }
                hexDigits = 0;
                if (b == '%')
                    (hexDigits, escaped) = (1, 0);
                else if (b is not (byte)'&' and not (byte)'=')
                    Chars += Starts(b);
            }
        }

        static int Starts(int b) => b is >= 0x80 and < 0xC0 ? 0 : 1;

        static int HexValue(byte b) => b switch
        {
            >= (byte)'0' and <= (byte)'9' => b - '0',
            >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
            _ => -1,
        };
    }
}
