using System.Text;

namespace Mizube.Server;

/// <summary>Writes an answer's text a piece at a time, so that the connection holds a piece of its UTF-8 and not all of it.</summary>
static class PlainText
{
    /// <summary>
    /// The characters written at a time; their UTF-8 is what Kestrel holds of an answer beyond its response buffer, on every
    /// connection that is being answered, so a piece is kept to a few blocks of the socket.
    /// </summary>
    public const int PieceChars = 8 * 1024;

    public static async Task WriteAsync(HttpResponse response, string text)
    {
        if (!response.HasStarted)
            await response.StartAsync();
        var encoder = Encoding.UTF8.GetEncoder();
        for (var start = 0; start < text.Length; start += PieceChars)
        {
            Encode(encoder, text, start, response);
            await response.BodyWriter.FlushAsync();
        }
    }

    static void Encode(Encoder encoder, string text, int start, HttpResponse response)
    {
        var piece = text.AsSpan(start, Math.Min(PieceChars, text.Length - start));
        encoder.Convert(piece, response.BodyWriter, flush: start + piece.Length == text.Length, out _, out _);
    }
}
