/*
 * Handles a player's tent: storing its layout, reading it back and adding visitors' comments to
 * it. Each request is fully checked while its Work is being built, so a refusal comes before
 * anything is written; the Work itself only touches the database. Both tables hold ready
 * comma-joined rows under the owner's key of name and pass, which reading merely tags.
 */
namespace Mizube.Services;

/// <summary>Published tents and the comments that visitors leave in them.</summary>
static class Tents
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS tents (owner TEXT NOT NULL UNIQUE, fields TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS comments (id INTEGER PRIMARY KEY, owner TEXT NOT NULL, fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS comments_by_owner ON comments (owner);
        """;

    // The game remembers ten comments as rewarded; an eleventh would be paid again at every look.
    const int MaxComments = 10;
    const int MaxPlacements = 150, MaxCommentLength = 100;

    public static Work Publish(Request request)
    {
        var owner = request.Player;
        var layout = request["playdata"];
        if (!IsLayout(layout))
            throw new RefusedException("playdata has the wrong shape");
        return (db, now) =>
        {
            Store(db, now, owner, layout);
            return Wire.Done;
        };
    }

    public static Work Load(Request request)
    {
        var owner = request.Player;
        // An owner without a tent adds nothing to the first part, yet stored comments still
        // follow.
        return (db, _) => Wire.Rows("tento", db.Texts("SELECT fields FROM tents WHERE owner = ?1", owner.Key)) + Comments(db, owner);
    }

    public static Work Comment(Request request)
    {
        var owner = request.Player;
        // Only the first comma splits: "hi,Ann,7" gives "hi" and "Ann,7". A comma within the words
        // leaves three parts for ParseKey, which refuses them.
        if (request["comment"].Split(',', 2) is not [var words, var writerKey])
            throw new RefusedException("comment has the wrong shape");
        var fields = $"{Field.Text(words, "comment", MaxCommentLength)},{Player.ParseKey(writerKey).Key}";
        return (db, now) =>
        {
            db.Execute("INSERT INTO comments (owner, fields) VALUES (?1, ?2)", owner.Key, $"{now.Date},{fields}");
            // Runs after the insert so that the new comment counts: of eleven, the offset skips
            // the newest ten and the oldest goes. SQLite takes OFFSET only with LIMIT, and -1
            // means no limit.
            db.Execute("DELETE FROM comments WHERE id IN (SELECT id FROM comments WHERE owner = ?1 ORDER BY id DESC LIMIT -1 OFFSET ?2)",
                owner.Key, MaxComments);
            return Comments(db, owner);
        };
    }

    /// <summary>
    /// Publishing again replaces the row's layout and date; comments, in their own table, stay.
    /// </summary>
    public static void Store(Database db, Moment now, Player owner, string layout) => db.Execute(
        "INSERT INTO tents (owner, fields) VALUES (?1, ?2) ON CONFLICT (owner) DO UPDATE SET fields = ?2",
        owner.Key, $"{owner.Key},{now.Date},{layout}");

    /// <summary>
    /// Newest first, with no limit here because Comment trims after each insert.
    /// </summary>
    static string Comments(Database db, Player owner) =>
        Wire.Rows("mes", db.Texts("SELECT fields FROM comments WHERE owner = ?1 ORDER BY id DESC", owner.Key));

    /// <summary>Floor, wall, then "x_y_item" or "x_y_item_height" for each placement, every field closed by a comma.</summary>
    static bool IsLayout(string layout) =>
        layout.Split(',') is [var floor, var wall, .. { Length: <= MaxPlacements } placements, ""]
        && Field.IsNumber(floor)
        && Field.IsNumber(wall)
        && placements.All(placement => placement.Split('_') is { Length: 3 or 4 } numbers && numbers.All(Field.IsNumber));
}
