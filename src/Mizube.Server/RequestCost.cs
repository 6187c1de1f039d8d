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

    // Each character of a form is held as the framework's decoded text (2 bytes), the save script's marked documents and their
    // join (2 and 2), and the database's UTF-8 of it, once for binding and once in SQLite (up to 3 and 3).
    const int BytesPerFormChar = 12;

    // A moved save read back: the database's UTF-8 of it, and the two-byte string made of it. A save is held to its bound in
    // UTF-8, and so to as many characters; one uploaded before that bound, which may wait out its week after an upgrade, to a
    // form's characters of up to three bytes each.
    static readonly long SaveAnswerBytes = Math.Max(3L * OnlineServices.MaxMovedSaveBytes, 5L * OnlineServices.MaxFormChars);

    /// <summary>What a form body of this declared length (or of the longest, when none is declared) may hold; 0 within the allowance.</summary>
    public static long OfForm(long? declared)
    {
        var raw = declared ?? ScriptEndpoint.MaxBodyBytes;
        return raw <= AllowanceBodyBytes ? 0 : raw + BytesPerFormChar * Math.Min(raw, OnlineServices.MaxFormChars);
    }

    /// <summary>What the answer of a script may hold beyond a page of rows: a whole save for a save's download.</summary>
    public static long OfAnswer(string script, string? mode) =>
        script == "savedata/savedata.php" && mode == "load" ? SaveAnswerBytes : 0;
}
