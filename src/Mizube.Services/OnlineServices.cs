using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>The server's seven scripts behind one entry point, for the HTTP host and for a game that plays without a server.</summary>
public sealed class OnlineServices : IDisposable
{
    public const string ScriptRoot = "/html/game/app/hona_velk/";
    public const string DatabaseFile = "server.db";

    /// <summary>What all saves waiting to be moved may take together, unless the server is told otherwise.</summary>
    public const long DefaultMovedSavesSpace = MovedSaves.DefaultSpace;

    /// <summary>What the database and its log may hold together, unless the server is told otherwise, and the least it takes.</summary>
    public const long DefaultDatabaseSpace = 4L << 30, LeastDatabaseSpace = DatabaseRoom.Least;

    /// <summary>The characters of a form's keys and values together that the scripts take; a save with every item in use has about a million.</summary>
    public const int MaxFormChars = 4 * 1024 * 1024;

    /// <summary>The characters of a query's keys and values together that the scripts take; a full tent, the longest, has about 2,500.</summary>
    public const int MaxQueryChars = 8 * 1024;

    /// <summary>The UTF-8 bytes of the two documents of one save waiting to be moved; a larger upload is refused.</summary>
    public const int MaxMovedSaveBytes = MovedSaves.MaxSaveBytes;

    // The answers that may be far longer than a page of rows, by script and mode, with the most memory that each may hold.
    static readonly Dictionary<(string Script, string Mode), long> largeAnswers = new()
    {
        [("savedata/savedata.php", "load")] = MovedSaves.LargestAnswerBytes,
    };

    // A script checks its input on the caller's thread and returns the work to do, so that bad input never reaches the storage.
    readonly Dictionary<string, Dictionary<string, Func<Request, Work>>> scripts;

    // Presence and the rankings store the sender's row and answer a list. When the storage cannot write at all, as on a full disk,
    // they answer the list as it is stored, as the reads beside them do, rather than fail.
    static readonly Dictionary<(string Script, string Mode), Func<Request, Work>> readsAlone = new()
    {
        [("hona.php", "hona")] = request => Presence.Report(request, stores: false),
        [("rank.php", "rank")] = request => Rankings.Popularity(request, stores: false),
        [("rank2.php", "rank2")] = request => Rankings.Overall(request, stores: false),
        [("rank_area.php", "rankarea")] = request => Rankings.Area(request, stores: false),
    };

    readonly WorkQueue queue;
    readonly MailOnLoan mailOnLoan = new();

    /// <summary>The most room for waiting saves that a database of so many bytes keeps for them: half of what its rows may take.</summary>
    public static long MostMovedSavesSpace(long databaseSpace) => new DatabaseRoom(databaseSpace, long.MaxValue).MovedSaves;

    /// <summary>
    /// Opens the database in the folder and creates both if need be. The database holds every player's pass, so a folder made here
    /// is its owner's alone; one that is there keeps its mode. Dates and "today" follow the clock's local time.
    /// </summary>
    /// <param name="movedSavesSpace">
    /// The bytes that all saves waiting to be moved may take together, within the database's; an upload beyond is refused. At most
    /// half of the database's file is kept for them.
    /// </param>
    /// <param name="databaseSpace">The bytes that the database and its log may hold together; a write beyond is refused.</param>
    /// <exception cref="SqliteException">The file cannot be opened or is no database.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The database's space is less than <see cref="LeastDatabaseSpace"/>.</exception>
    public OnlineServices(string dataDir, TimeProvider? clock = null, long movedSavesSpace = DefaultMovedSavesSpace, long databaseSpace = DefaultDatabaseSpace)
    {
        var room = new DatabaseRoom(databaseSpace, movedSavesSpace);
        scripts = new()
        {
            ["hona.php"] = new() { ["hona"] = request => Presence.Report(request) },
            ["rank.php"] = new() { ["rank"] = request => Rankings.Popularity(request) },
            ["rank2.php"] = new() { ["rank2"] = request => Rankings.Overall(request) },
            ["rank_area.php"] = new() { ["rankarea"] = request => Rankings.Area(request) },
            ["mail.php"] = new() { ["mail"] = Mail.Check, ["send"] = Mail.Send },
            ["tento/tento.php"] = new() { ["save"] = Tents.Publish, ["load"] = Tents.Load, ["comment"] = Tents.Comment },
            ["savedata/savedata.php"] = new()
            {
                ["save"] = request => MovedSaves.Upload(request, room.MovedSaves),
                ["load"] = MovedSaves.Download,
                ["del"] = MovedSaves.Delete,
            },
        };
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(dataDir);
        else
            Directory.CreateDirectory(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        queue = new WorkQueue(Path.Combine(dataDir, DatabaseFile), clock ?? TimeProvider.System, room);
    }

    /// <summary>Runs a script off the caller's thread. By the time it answers, whatever it changed is on the disk.</summary>
    /// <param name="path">The script's path, with or without <see cref="ScriptRoot"/> before it.</param>
    /// <param name="query">The query's values, unescaped, "mode" among them.</param>
    /// <param name="form">A posted form's values, unescaped.</param>
    /// <param name="cancel">Drops the request if it is still waiting for its turn.</param>
    /// <param name="confirmsDelivery">
    /// The caller settles the answer's <see cref="Answer.Delivery"/> once it knows whether the answer left whole; until then the
    /// mail that it hands out stays in the box. Without it, that mail leaves the box with the answer.
    /// </param>
    public async Task<Answer> CallAsync(
        string path,
        IEnumerable<KeyValuePair<string, string>> query,
        IEnumerable<KeyValuePair<string, string>>? form = null,
        CancellationToken cancel = default,
        bool confirmsDelivery = false)
    {
        var script = Script(path);
        if (!scripts.TryGetValue(script, out var modes))
            return new(Answer.NotFound, "no such script");

        var delivery = confirmsDelivery ? new Delivery(queue, mailOnLoan) : null;
        try
        {
            var request = new Request(query, form ?? [], delivery);
            if (!modes.TryGetValue(request["mode"], out var prepare))
                return new(Answer.BadRequest, "unknown mode");
            var work = prepare(request);
            var reads = readsAlone.TryGetValue((script, request["mode"]), out var list) ? list(request) : null;
            // Work whose transaction failed is run again, and the mail that it lent is then lent anew.
            var text = await queue.RunAsync(work, cancel, delivery is null ? null : delivery.Dispose, reads).ConfigureAwait(false);
            return new(Answer.Ok, text) { Delivery = delivery is { HoldsMail: true } ? delivery : null };
        }
        catch (RefusedException refused)
        {
            delivery?.Dispose();
            return new(refused.Status, refused.Message);
        }
        catch (SqliteException failure)
        {
            delivery?.Dispose();
            return new(Answer.StorageFailed, $"storage failed (SQLite error {failure.SqliteErrorCode})");
        }
        catch
        {
            delivery?.Dispose(); // Lent by work whose transaction failed or whose caller has gone.
            throw;
        }
    }

    /// <summary>
    /// The most memory that the answer of this script and mode may hold beyond a page of rows, known before it is asked: a whole
    /// save for a save's download, and 0 for the others.
    /// </summary>
    /// <param name="path">The script's path, with or without <see cref="ScriptRoot"/> before it.</param>
    public static long LargestAnswerBytes(string path, string? mode) =>
        mode is not null && largeAnswers.TryGetValue((Script(path), mode), out var bytes) ? bytes : 0;

    static string Script(string path) => path.StartsWith(ScriptRoot, StringComparison.Ordinal) ? path[ScriptRoot.Length..] : path;

    /// <summary>The requests that wait for the storage, and the mail that answers on their way hold: what a test can wait for.</summary>
    internal (int Requests, int Mail) Waiting => (queue.Waiting, mailOnLoan.Count);

    /// <summary>Finishes the requests under way and closes the database.</summary>
    public void Dispose() => queue.Dispose();
}
