using System.Text;

namespace Mizube.Services;

/// <summary>
/// Saves on their way to another device: the two documents wait here under the player's key for a week. One save and all of them
/// together are bounded in bytes, so that uploads cannot fill the disk.
/// </summary>
static class MovedSaves
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS moved_saves (
            player TEXT NOT NULL UNIQUE, uploaded INTEGER NOT NULL, bytes INTEGER NOT NULL, documents TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS moved_saves_by_time ON moved_saves (uploaded);
        """;

    /// <summary>What all waiting saves may take together when the server is not told otherwise.</summary>
    public const long DefaultSpace = 1L << 30;

    // The two documents as stored, each after its marker, in UTF-8. The fullest save that the game can make, with every item held
    // and every count at its widest, has some 1.8 MB; a game takes an answer of up to 8 MiB.
    public const int MaxSaveBytes = 4 << 20;

    /// <summary>
    /// What a save's download may hold while its answer is made and written: the database's UTF-8 of the save, and the two-byte
    /// string made of it. A save is held to its bound in UTF-8, and so to as many characters; one uploaded before that bound,
    /// which may wait out its week after an upgrade, to a form's characters of up to three bytes each.
    /// </summary>
    public static readonly long LargestAnswerBytes = Math.Max(3L * MaxSaveBytes, 5L * OnlineServices.MaxFormChars);

    // What a save costs besides its documents: its key in the row and in the index, and the row's own overhead. It keeps a flood
    // of tiny saves within the bound as well.
    const int RowBytes = 1024;

    // Expired saves go some megabytes at a time, so that a request that comes meanwhile hardly waits.
    const int ExpiredBytesAtOnce = 4 << 20, ExpiredRowsAtOnce = 256;

    static readonly TimeSpan Kept = TimeSpan.FromDays(7);

    /// <summary>
    /// Brings a database from before saves were counted up to date: each save learns its size, which stands before the documents
    /// so that it is read without them, and the sizes are summed in a row of their own that triggers keep right.
    /// </summary>
    public static void Migrate(Database db)
    {
        if (db.Number("SELECT count(*) FROM pragma_table_info('moved_saves') WHERE name = 'bytes'") == 0)
        {
            db.Execute("ALTER TABLE moved_saves RENAME TO moved_saves_uncounted; DROP INDEX moved_saves_by_time;");
            db.Execute(Schema);
            db.Execute("""
                INSERT INTO moved_saves (player, uploaded, bytes, documents)
                SELECT player, uploaded, length(CAST(documents AS BLOB)) + ?1, documents FROM moved_saves_uncounted
                """, RowBytes);
            db.Execute("DROP TABLE moved_saves_uncounted");
        }
        if (db.Number("SELECT count(*) FROM sqlite_schema WHERE name = 'moved_saves_space'") == 0)
        {
            db.Execute("""
                CREATE TABLE moved_saves_space (bytes INTEGER NOT NULL);
                INSERT INTO moved_saves_space SELECT coalesce(sum(bytes), 0) FROM moved_saves;
                CREATE TRIGGER moved_saves_added AFTER INSERT ON moved_saves
                    BEGIN UPDATE moved_saves_space SET bytes = bytes + new.bytes; END;
                CREATE TRIGGER moved_saves_replaced AFTER UPDATE OF bytes ON moved_saves
                    BEGIN UPDATE moved_saves_space SET bytes = bytes - old.bytes + new.bytes; END;
                CREATE TRIGGER moved_saves_removed AFTER DELETE ON moved_saves
                    BEGIN UPDATE moved_saves_space SET bytes = bytes - old.bytes; END;
                """);
        }
    }

    public static Work Upload(Request request, long space)
    {
        var documents = Marked(request, "savedata_json") + Marked(request, "savedata_json_item");
        var bytes = Encoding.UTF8.GetByteCount(documents);
        if (bytes > MaxSaveBytes)
            throw new RefusedException($"the save is over {MaxSaveBytes >> 20} MiB", Answer.TooLarge);
        var cost = bytes + RowBytes;
        return OnFile(request, (db, now, key) =>
        {
            // The player's own waiting save makes room for its replacement.
            var others = db.Number("SELECT bytes - coalesce((SELECT bytes FROM moved_saves WHERE player = ?1), 0) FROM moved_saves_space", key);
            if (others + cost > space)
                throw new RefusedException("the server has no room for more saves", Answer.NoRoom);
            db.Execute("""
                INSERT INTO moved_saves (player, uploaded, documents, bytes) VALUES (?1, ?2, ?3, ?4)
                ON CONFLICT (player) DO UPDATE SET uploaded = ?2, documents = ?3, bytes = ?4
                """, key, now.Stamp, documents, cost);
            return Wire.Done;
        });
    }

    // A save past its week is gone for the player at once, while Upkeep deletes it a little later.
    public static Work Download(Request request) => OnFile(request, (db, now, key) =>
        db.Texts("SELECT documents FROM moved_saves WHERE player = ?1 AND uploaded >= ?2", key, now.Ago(Kept)) is [var documents]
            ? documents
            : Wire.ErrorMarker);

    public static Work Delete(Request request) => OnFile(request, (db, now, key) =>
        db.Execute("DELETE FROM moved_saves WHERE player = ?1 AND uploaded >= ?2", key, now.Ago(Kept)) > 0 ? Wire.Done : Wire.ErrorMarker);

    /// <summary>Deletes the oldest expired saves, a few megabytes of them at most, and tells whether there were any.</summary>
    public static bool Expire(Database db, Moment now) => db.Execute("""
        DELETE FROM moved_saves WHERE rowid IN (
            SELECT id FROM (
                SELECT id, bytes, sum(bytes) OVER (ORDER BY uploaded ROWS UNBOUNDED PRECEDING) AS reached FROM (
                    SELECT rowid AS id, uploaded, bytes FROM moved_saves WHERE uploaded < ?1 ORDER BY uploaded LIMIT ?2))
            WHERE reached - bytes < ?3)
        """, now.Ago(Kept), ExpiredRowsAtOnce, ExpiredBytesAtOnce) > 0;

    /// <summary>Work on the save that "file" names.</summary>
    static Work OnFile(Request request, Func<Database, Moment, string, string> work)
    {
        var player = Player.ParseKey(request["file"]);
        return (db, now) => work(db, now, player.Key);
    }

    // A document goes back to its owner alone, so it may hold anything but the two markers, which would break the download.
    static string Marked(Request request, string key) => request[key] switch
    {
        "" => throw new RefusedException($"{key} is empty"),
        var document when Wire.HoldsMarker(document) => throw new RefusedException($"{key} holds a marker"),
        var document => Wire.DocumentMarker + document,
    };
}
