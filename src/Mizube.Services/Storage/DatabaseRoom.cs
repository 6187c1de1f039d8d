namespace Mizube.Services;

/// <summary>
/// What the database file and its log may hold together, and how that is shared out. The file may grow to a number of pages
/// (SQLite's max_page_count, so that a write that needs more fails before it has written a page), and the log is kept short
/// enough for the two to stay within the bound: the writer empties a log that has grown long before it writes more, and a batch
/// takes no further request once the log is long. Within the file, the waiting saves keep their own room: the pages that the
/// other rows use may not grow into it.
/// </summary>
sealed class DatabaseRoom
{
    public const string Refusal = "the server has no room for more data";

    /// <summary>The least bound taken: below it, the log's share would leave the rows almost nothing.</summary>
    public const long Least = 32L << 20;

    const int PageBytes = 2048, FrameBytes = PageBytes + 24, LogHeaderBytes = 32;

    // An overflow page of a save holds its page less the link to the next, and one page in 409 maps where the others are.
    const int SaveBytesAPage = (PageBytes - 4) * 408 / 409;

    // A save's row and its two index entries may each take a page that its bytes do not count.
    const int SavePagesUncounted = 4;

    // The most that one request, or one step of the upkeep, changes: a whole save of 4 MiB, or the pages that a step of giving
    // back moves, with the pages that point to them.
    const long OneWorkBytes = 16L << 20;

    public DatabaseRoom(long bytes, long movedSaves)
    {
        if (bytes < Least)
            throw new ArgumentOutOfRangeException(nameof(bytes), "the database takes at least 32 MiB");

        // The log starts over at this length, and the page cache, which a commit writes to the log, holds as much; at twice
        // that the writer empties the log itself. Above 1 GiB these are the settings that the server was measured with.
        LogBytes = Math.Min(64L << 20, bytes / 16);
        LongLogBytes = 2 * LogBytes;

        // The longest the log can be: long, then one more request (the log is looked at after each), then what the cache holds.
        var longestLog = LogHeaderBytes + (LongLogBytes + OneWorkBytes + LogBytes) / PageBytes * FrameBytes;
        MaxPages = (bytes - longestLog) / PageBytes;
        MovedSaves = Math.Min(movedSaves, MaxPages * PageBytes / 2);
        OtherPages = MaxPages - MovedSaves / SaveBytesAPage;
    }

    /// <summary>The bytes that all waiting saves may take: as the server was told, but at most half of the file.</summary>
    public long MovedSaves { get; }

    public long MaxPages { get; }

    /// <summary>The pages that all rows but the waiting saves may use.</summary>
    public long OtherPages { get; }

    public long LogBytes { get; }

    /// <summary>A log longer than this is emptied before more is written.</summary>
    public long LongLogBytes { get; }

    /// <summary>On the connection that writes; the cache and the log's lengths are those of the database's own settings above 1 GiB.</summary>
    public void Apply(Database db) => db.Execute($"""
        PRAGMA cache_size = -{LogBytes >> 10}; PRAGMA journal_size_limit = {LogBytes};
        PRAGMA wal_autocheckpoint = {LogBytes / PageBytes}; PRAGMA max_page_count = {MaxPages};
        """);

    /// <summary>The pages in use by all rows but the waiting saves, which are counted by their bytes, and those bytes.</summary>
    public static (long Pages, long SaveBytes) OtherPagesUsed(Database db)
    {
        var saves = db.Number("SELECT bytes FROM moved_saves_space");
        return (db.Number("PRAGMA page_count") - db.Number("PRAGMA freelist_count") - saves / SaveBytesAPage, saves);
    }

    /// <summary>
    /// Whether what was written since <paramref name="before"/> has grown the other rows past their room. A single request that
    /// stored a larger save may have taken the few pages that a save's bytes do not count; a batch may not, since its other
    /// requests could take them.
    /// </summary>
    public bool Overgrown(Database db, (long Pages, long SaveBytes) before, bool single)
    {
        var now = OtherPagesUsed(db);
        var uncounted = single && now.SaveBytes > before.SaveBytes ? SavePagesUncounted : 0;
        return now.Pages > before.Pages + uncounted && now.Pages > OtherPages;
    }
}
