namespace Mizube.Services;

/// <summary>Greetings, gifts and replies. The game pays for every row it receives, so a check takes the mail out of the box.</summary>
static class Mail
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS mail (id INTEGER PRIMARY KEY, addressee TEXT NOT NULL, fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS mail_by_addressee ON mail (addressee);
        """;

    const int MaxKindLength = 32;

    public static Work Send(Request request)
    {
        var sender = request.Player;
        var addressee = Player.Parse(request["to_name"], request["to_pass"]);
        var kind = Field.Text(request["playdata"], "playdata", MaxKindLength, mayBeEmpty: true); // The empty kind is the wave.
        return (db, now) =>
        {
            db.Execute("INSERT INTO mail (addressee, fields) VALUES (?1, ?2)", addressee.Key, $"{sender.Key},{addressee.Key},{now.Date},{kind}");
            return Wire.Done;
        };
    }

    public static Work Check(Request request)
    {
        var addressee = request.Player;
        return (db, _) =>
        {
            var rows = db.Texts("SELECT fields FROM mail WHERE addressee = ?1 ORDER BY id", addressee.Key);
            db.Execute("DELETE FROM mail WHERE addressee = ?1", addressee.Key);
            return Wire.Rows("mail", rows);
        };
    }
}
