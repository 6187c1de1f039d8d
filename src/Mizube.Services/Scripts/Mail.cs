using System.Globalization;

namespace Mizube.Services;

/// <summary>
/// Greetings, gifts and replies. The game pays for every row it receives, so mail that a check hands out leaves the box; a host
/// that can tell whether the answer left keeps it in until then (see <see cref="Delivery"/>).
/// </summary>
static class Mail
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS mail (id INTEGER PRIMARY KEY, addressee TEXT NOT NULL, fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS mail_by_addressee ON mail (addressee);
        """;

    public const string TakeOut = "DELETE FROM mail WHERE id = ?1";

    /// <summary>A flood stays small: what one player can have waiting, and what one check hands out (the rest come with later ones).</summary>
    public const int MaxWaiting = 200, MaxHandedOut = 50;

    const int MaxKindLength = 32;

    public static Work Send(Request request)
    {
        var sender = request.Player;
        var addressee = Player.Parse(request["to_name"], request["to_pass"]);
        var kind = Field.Text(request["playdata"], "playdata", MaxKindLength, mayBeEmpty: true); // The empty kind is the wave.
        return (db, now) =>
        {
            if (db.Texts("SELECT fields FROM mail WHERE addressee = ?1 LIMIT 1 OFFSET ?2", addressee.Key, MaxWaiting - 1).Count > 0)
                throw new RefusedException("the mailbox is full", Answer.Full);
            db.Execute("INSERT INTO mail (addressee, fields) VALUES (?1, ?2)", addressee.Key, $"{sender.Key},{addressee.Key},{now.Date},{kind}");
            return Wire.Done;
        };
    }

    public static Work Check(Request request)
    {
        var addressee = request.Player;
        var delivery = request.Delivery;
        return (db, _) =>
        {
            // Mail that another answer holds is passed over, so more than the bound is read.
            var waiting = db.Texts("SELECT id || ',' || fields FROM mail WHERE addressee = ?1 ORDER BY id LIMIT ?2", addressee.Key, MaxWaiting)
                .Select(row => row.Split(',', 2))
                .Select(row => (id: long.Parse(row[0], CultureInfo.InvariantCulture), fields: row[1]))
                .ToList();
            var handed = waiting.Where(row => delivery is null || !delivery.IsOnLoan(row.id)).Take(delivery is { MayLend: false } ? 0 : MaxHandedOut).ToList();
            List<long> ids = [.. handed.Select(row => row.id)];
            if (delivery is null)
                ids.ForEach(id => db.Execute(TakeOut, id));
            else
                delivery.Lend(ids, [.. waiting.Where(row => delivery.IsUnsettled(row.id)).Select(row => row.id)]);
            return Wire.Rows("mail", [.. handed.Select(row => row.fields)]);
        };
    }
}
