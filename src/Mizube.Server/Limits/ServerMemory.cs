using Mizube.Services;

namespace Mizube.Server;

/// <summary>
/// The server's memory, added up in one place: every connection at the most that it can hold outside the body budget, all of them
/// at once, beside the body budget and the runtime's own, fits under the heap with a margin. Each term is held to its bound here
/// or in <see cref="MemoryBudget"/>; docs/server.md gives the sum. It is a sum for one heap, which the project sets: with a heap
/// for each core, an upload ran out of memory beside every slot at its most with a quarter of the limit free.
/// </summary>
static class ServerMemory
{
    /// <summary>
    /// The longest request line: a query of as many characters as the scripts take, each a character of three UTF-8 bytes
    /// written as "%HH%HH%HH", and the method, the path, the version and the keys' separators beside it.
    /// </summary>
    public const int MaxRequestLineBytes = OnlineServices.MaxQueryChars * 9 + 1024;

    /// <summary>All headers of a request. The game sends a host, and with its upload the form's type and length; a proxy adds a few.</summary>
    public const int MaxHeaderBytes = 8 * 1024;

    /// <summary>The headers that a request may have, as many as Kestrel's own bound; each is two strings and an entry as text.</summary>
    public const int MaxHeaderCount = 100;

    // A header's name and value are strings, each with its header, length and terminator, in an entry of the headers' table.
    const int HeaderOverheadBytes = 2 * 32 + 32;

    /// <summary>
    /// How far a connection's socket reads ahead of what its request has taken. The transport's own 1 MB let 1,500 connections
    /// that had sent the start of a large form hold 1.8 GB while they waited for a share.
    /// </summary>
    public const int SocketReadAheadBytes = 16 * 1024;

    /// <summary>
    /// Kestrel's own buffer of a connection's request, beside the socket's read-ahead: the framework's 1 MB would be 1 MB a
    /// connection that no budget sees. It may be no smaller than a request line or the headers.
    /// </summary>
    public const int RequestBufferBytes = MaxRequestLineBytes;

    /// <summary>What Kestrel holds of an answer that has not gone to the socket before a write waits; one piece may come on top.</summary>
    public const int ResponseBufferBytes = 16 * 1024;

    // Kestrel's blocks: the socket reads into one beyond its read-ahead.
    const int BlockBytes = 4 * 1024;

    /// <summary>
    /// An answer outside the budget, a page of rows as two-byte text: a ranking's 100 rows, each at most 360 characters, with a
    /// name and a place of 32 characters that may each be two, and sixteen numbers of up to eleven.
    /// </summary>
    public const int PageBytes = 100 * 360 * 2;

    /// <summary>
    /// The most that one connection holds outside the body budget. Once its request line has come, Kestrel keeps the target as
    /// text twice, whole and as the query, at two bytes a byte; then the headers as text with their table, the socket's
    /// read-ahead, the query's pairs as the scripts take them, and an answer of a page of rows with its UTF-8 in Kestrel's buffer.
    /// A line that has not ended holds its bytes, in Kestrel's buffer, beside the target and headers of the connection's last
    /// request, which Kestrel keeps as text until the next ones are read, to reuse them if they come again; a body within the
    /// connection's allowance holds, while it is read, the 64 KB piece that a form is gathered in, in place of an answer. Neither
    /// comes to the sum.
    /// </summary>
    public const long ConnectionBytes = 2 * 2 * MaxRequestLineBytes + 2 * MaxHeaderBytes + MaxHeaderCount * HeaderOverheadBytes
        + SocketReadAheadBytes + BlockBytes + QueryPairs.MaxBytes + PageBytes + ResponseBufferBytes + 3 * PlainText.PieceChars;

    // A TLS record carries at most 16 KB of text. With its header and what its encryption may add it is a little more, and the
    // stream that decrypts and encrypts rents its buffers from the shared pool, which hands out arrays of the next power of two:
    // 32 KB for one record.
    const int RecordTextBytes = 16 * 1024, RecordBytes = 32 * 1024;

    // The session that a handshake leaves, its keys and the stream's own state: 13 to 15 KB measured, beside an idle connection's.
    const int SessionBytes = 16 * 1024;

    /// <summary>
    /// What a connection over TLS holds beside <see cref="ConnectionBytes"/>: a record that has come and is not yet decrypted, and
    /// one that is being encrypted while the socket cannot take it; the socket's read-ahead and its block once more, as the
    /// request's bytes then wait decrypted in Kestrel's buffer while the encrypted ones fill the read-ahead again; a record's text
    /// decrypted beyond what the request has taken; and the session.
    /// </summary>
    public const long TlsBytes = 2 * RecordBytes + SocketReadAheadBytes + BlockBytes + RecordTextBytes + SessionBytes;

    /// <summary>The runtime's own heap beside the requests: the framework, Kestrel's pools, the database's managed side.</summary>
    public const long RuntimeBytes = 32L << 20;

    /// <summary>The most that one connection holds outside the body budget, over TLS or not.</summary>
    public static long PerConnection(bool tls) => ConnectionBytes + (tls ? TlsBytes : 0);

    /// <summary>What the heap must hold with every one of so many connections at its most and the body budget spent.</summary>
    public static long Needed(long connections, bool tls = false) => connections * PerConnection(tls) + MemoryBudget.Bytes + RuntimeBytes;

    /// <summary>
    /// What of a heap of so many bytes the sum may take: all but an eighth, which is kept for the gaps between large objects that
    /// the collector does not move. Beside every slot at its most and the bound of bodies spent, they came to 37 MB of 512.
    /// </summary>
    public static long Usable(long heapBytes) => heapBytes - heapBytes / 8;

    /// <summary>Whether that fits what the sum may take of a heap of so many bytes.</summary>
    public static bool Fits(long connections, long heapBytes, bool tls = false) => Needed(connections, tls) <= Usable(heapBytes);

    /// <summary>
    /// How many connections at their most fit what the sum may take of a heap of so many bytes, beside the body budget and the
    /// runtime: what <see cref="DescriptorLimit"/> takes the slots down to when the descriptors would allow more.
    /// </summary>
    public static long Connections(long heapBytes, bool tls) =>
        Math.Max(Usable(heapBytes) - MemoryBudget.Bytes - RuntimeBytes, 0) / PerConnection(tls);

    /// <summary>
    /// The heap that this process may use: the hard limit where one is set, else the memory of the machine or of its container,
    /// as the runtime reads them at start.
    /// </summary>
    public static long Heap() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
}
