namespace Mizube.Services;

/// <summary>Saves on their way to another device: the two documents wait here under the player's key for a week.</summary>
static class MovedSaves
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS moved_saves (player TEXT NOT NULL UNIQUE, uploaded INTEGER NOT NULL, documents TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS moved_saves_by_time ON moved_saves (uploaded);
        """;

    static readonly TimeSpan Kept = TimeSpan.FromDays(7);

    public static Work Upload(Request request)
    {
        var documents = Marked(request, "savedata_json") + Marked(request, "savedata_json_item");
        return OnFile(request, (db, now, key) =>
        {
            db.Execute("INSERT OR REPLACE INTO moved_saves (player, uploaded, documents) VALUES (?1, ?2, ?3)", key, now.Stamp, documents);
            return Wire.Done;
        });
    }

    public static Work Download(Request request) => OnFile(request, (db, _, key) =>
        db.Texts("SELECT documents FROM moved_saves WHERE player = ?1", key) is [var documents] ? documents : Wire.ErrorMarker);

    public static Work Delete(Request request) => OnFile(request, (db, _, key) =>
        db.Execute("DELETE FROM moved_saves WHERE player = ?1", key) > 0 ? Wire.Done : Wire.ErrorMarker);

    /// <summary>Work on the save that "file" names, after the expired ones are gone.</summary>
    static Work OnFile(Request request, Func<Database, Moment, string, string> work)
    {
        var player = Player.ParseKey(request["file"]);
        return (db, now) =>
        {
            db.Execute("DELETE FROM moved_saves WHERE uploaded < ?1", now.Ago(Kept));
            return work(db, now, player.Key);
        };
    }

    // A document goes back to its owner alone, so it may hold anything but the two markers, which would break the download.
    static string Marked(Request request, string key) => request[key] switch
    {
        "" => throw new RefusedException($"{key} is empty"),
        var document when Wire.HoldsMarker(document) => throw new RefusedException($"{key} holds a marker"),
        var document => Wire.DocumentMarker + document,
    };
}
