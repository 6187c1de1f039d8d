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
    /// <summary>
    /// The character set that the form declares, or UTF-8 when it names none; null for one that is not taken, the sets that the
    /// runtime does not know (such as Shift_JIS) among them. The framework reads forms in other sets another way, which the count
    /// does not follow, and the game writes UTF-8.
    /// </summary>
    public static Encoding? CharacterSet(HttpRequest request)
    {
        try
        {
            if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type) || type.Charset.Length == 0)
                return Encoding.UTF8;
            var declared = type.Encoding;
            return declared == Encoding.UTF8 ? Encoding.UTF8 : declared == Encoding.ASCII ? Encoding.ASCII : null;
        }
        catch (NotSupportedException) // UTF-7
        {
            return null;
        }
    }

    /// <summary>
    /// The form's values, or null as soon as they surely hold more than <paramref name="maxChars"/> characters.
    /// </summary>
    /// <exception cref="InvalidDataException">The framework's reader would refuse the form.</exception>
    public static async Task<Dictionary<string, StringValues>?> ReadAsync(HttpRequest request, Encoding encoding, int maxChars, CancellationToken aborted)
    {
        var raw = new Pieces();
        var body = request.BodyReader;
        var counter = new FormCharCount(encoding);
        while (true)
        {
            var read = await body.ReadAsync(aborted);
            foreach (var segment in read.Buffer)
            {
                counter.Add(segment.Span);
                raw.Add(segment.Span);
            }
            body.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                counter.Finish();
            if (counter.Chars > maxChars)
                return null;
            if (counter.HoldsNul)
                throw new InvalidDataException("the form holds a NUL");
            if (read.IsCompleted)
                break;
        }

        // The whole body is in hand and small enough: the framework's own reader decodes it, as it always has. Given one block,
        // it decodes each key and value where it lies; given pieces, it would copy every value that spans two of them first.
        var form = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(raw.Join())), encoding)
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

        /// <summary>The whole body in one block. Each piece is let go once it is copied, so that the body is held about once.</summary>
        public byte[] Join()
        {
            var whole = GC.AllocateUninitializedArray<byte>(full.Count * PieceBytes + lastLength);
            for (var i = 0; i < full.Count; i++)
            {
                full[i].CopyTo(whole, i * PieceBytes);
                full[i] = [];
            }
            last.AsSpan(0, lastLength).CopyTo(whole.AsSpan(full.Count * PieceBytes));
            full.Clear();
            (last, lastLength) = ([], 0);
            return whole;
        }
    }
}
