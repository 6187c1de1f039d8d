using Mizube.Services;

namespace Mizube.Server;

/// <summary>The most memory that a request can come to hold for its body and its answer, known before either is read or made.</summary>
static class RequestCost
{
    /// <summary>
    /// Within a connection's own allowance, outside the shared budget: a body of at most this many bytes, and an answer of rows.
    /// Only the save upload, which the game posts, has a larger body; the connection cap bounds what all allowances hold.
    /// </summary>
    public const int AllowanceBodyBytes = 4 * 1024;

    // Each character of a form is held as the framework's decoded text (2 bytes), and the save script's marked documents and their
    // join (2 and 2); a script that splits a value instead makes no more of it than that.
    const int BytesPerFormChar = 6;

    // The database's UTF-8 of a save, once for binding and once in SQLite, up to 3 bytes a character. A save over its bound in
    // UTF-8 is refused before it reaches the database, so neither copy is larger than that.
    const int DatabaseCopies = 2, MaxUtf8BytesPerChar = 3;

    /// <summary>The most that any one request may hold: a form of the longest body, whose bytes can decode to the most characters.</summary>
    public static long Largest => OfForm(null);

    /// <summary>
    /// What a form body of this declared length (or of the longest, when none is declared) may hold; 0 within the allowance. The
    /// body itself is held once: its pieces are joined into the block that the form is decoded in, each let go once copied.
    /// </summary>
    public static long OfForm(long? declared)
    {
        var raw = declared ?? ScriptEndpoint.MaxBodyBytes;
        var chars = Math.Min(raw, OnlineServices.MaxFormChars);
        var stored = Math.Min(MaxUtf8BytesPerChar * chars, OnlineServices.MaxMovedSaveBytes);
        return raw <= AllowanceBodyBytes ? 0 : raw + BytesPerFormChar * chars + DatabaseCopies * stored;
    }

    /// <summary>What the answer of a script may hold beyond a page of rows, as the scripts tell it: a whole save for a save's download.</summary>
    public static long OfAnswer(string path, string? mode) => OnlineServices.LargestAnswerBytes(path, mode);
}
