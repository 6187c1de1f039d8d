namespace Mizube.Services;

/// <summary>The three rankings. A board holds each player's latest score; of equal scores, the one reached earlier stands higher.</summary>
static class Rankings
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS scores (
            board INTEGER NOT NULL, player TEXT NOT NULL, score INTEGER NOT NULL, reached INTEGER NOT NULL, fields TEXT NOT NULL,
            UNIQUE (board, player));
        CREATE INDEX IF NOT EXISTS scores_in_order ON scores (board, score DESC, reached);
        """;

    // Board 0 is the overall ranking and boards 1 to 6 are the places. Popularity has a new board each day, numbered by the date.
    public const int OverallBoard = 0, Places = 6;

    const int MaxRows = 100;

    public static int PopularityBoard(Moment now) => DateOnly.FromDateTime(now.Local).DayNumber;

    // Each ranking also stores the sender's score. When the storage cannot write at all, the board is answered as it is stored,
    // without the score (stores: false); the game sends it again with its next look.
    public static Work Popularity(Request request, bool stores = true)
    {
        var record = PlayerRecord.From(request);
        return (db, now) =>
        {
            // Past days are cleared a few rows at a time, faster than rows are added, so that midnight stalls nobody.
            if (stores)
                db.Execute("DELETE FROM scores WHERE rowid IN (SELECT rowid FROM scores WHERE board > ?1 AND board < ?2 LIMIT 4)",
                    Places, PopularityBoard(now));
            return Enter(db, now, PopularityBoard(now), "rank", record, stores);
        };
    }

    public static Work Overall(Request request, bool stores = true)
    {
        var record = PlayerRecord.From(request);
        return (db, now) => Enter(db, now, OverallBoard, "rank2", record, stores);
    }

    public static Work Area(Request request, bool stores = true)
    {
        var place = Field.Number(request["map"], "map", min: 1, max: Places);
        var record = PlayerRecord.From(request);
        return (db, now) => Enter(db, now, place, "area" + Wire.Number(place), record, stores);
    }

    public static void Store(Database db, Moment now, int board, PlayerRecord record) => db.Execute("""
        INSERT INTO scores (board, player, score, reached, fields) VALUES (?1, ?2, ?3, ?4, ?5)
        ON CONFLICT (board, player) DO UPDATE SET reached = iif(score = ?3, reached, ?4), score = ?3, fields = ?5
        """, board, record.Player.Key, record.Score, now.Stamp, record.Row(now));

    static string Enter(Database db, Moment now, int board, string tag, PlayerRecord record, bool stores)
    {
        if (stores)
            Store(db, now, board, record);
        return Wire.Rows(tag, db.Texts("SELECT fields FROM scores WHERE board = ?1 ORDER BY score DESC, reached LIMIT ?2", board, MaxRows));
    }
}
