namespace Mizube.Services;

/// <summary>Who has been fishing lately: those at the sender's place first, then the others, each newest first.</summary>
static class Presence
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS presence (player TEXT NOT NULL UNIQUE, place TEXT NOT NULL, seen INTEGER NOT NULL, fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS presence_by_place ON presence (place, seen);
        CREATE INDEX IF NOT EXISTS presence_by_time ON presence (seen);
        """;

    const int MaxRows = 30, ExpiredRowsAtOnce = 512;
    static readonly TimeSpan Window = TimeSpan.FromHours(24);

    /// <param name="stores">
    /// False for what the report answers when the storage cannot write at all: the players as stored, the sender's row as it was.
    /// </param>
    public static Work Report(Request request, bool stores = true)
    {
        var record = PlayerRecord.From(request);
        return (db, now) =>
        {
            if (stores)
                Store(db, now, record);
            var since = now.Ago(Window);
            var rows = db.Texts("SELECT fields FROM presence WHERE place = ?1 AND seen > ?2 ORDER BY seen DESC LIMIT ?3",
                record.Place, since, MaxRows);
            rows.AddRange(db.Texts("SELECT fields FROM presence WHERE place <> ?1 AND seen > ?2 ORDER BY seen DESC LIMIT ?3",
                record.Place, since, MaxRows - rows.Count));
            return Wire.Rows("hona", rows);
        };
    }

    /// <summary>Deletes some of the players who are no longer shown, and tells whether there were any.</summary>
    public static bool Expire(Database db, Moment now) =>
        db.Execute("DELETE FROM presence WHERE rowid IN (SELECT rowid FROM presence WHERE seen <= ?1 LIMIT ?2)", now.Ago(Window), ExpiredRowsAtOnce) > 0;

    public static void Store(Database db, Moment now, PlayerRecord record) => db.Execute("""
        INSERT INTO presence (player, place, seen, fields) VALUES (?1, ?2, ?3, ?4)
        ON CONFLICT (player) DO UPDATE SET place = ?2, seen = ?3, fields = ?4
        """, record.Player.Key, record.Place, now.Stamp, record.Row(now));
}
