using System.Text;
using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>
/// The store in a data folder's save.db. It holds the folder for itself until it is disposed. Each save is sealed with its
/// number and a checksum, and folded into save.db before the flush returns, so that the file alone holds the last save.
/// </summary>
public sealed class SqliteStore : IStore, IDisposable
{
    const string BackupLabel = "backup";

    /// <summary>A new save's page: large, so that a save writes the item document in few pieces.</summary>
    const int PageSize = 1 << 16;

    /// <summary>
    /// SQLite's errors that the check takes for a damaged file. It reads without writing, so a file taken for damaged is set
    /// aside whole, and nothing is lost should the fault have been the disk's.
    /// </summary>
    static readonly int[] DamageCodes =
    [
        // SQLITE_CORRUPT: a page that is not what SQLite wrote, as a file cut short or written over in part leaves it.
        11,

        // SQLITE_NOTADB: a header that is not a database's, as a file written over from its start leaves it.
        26,

        // SQLITE_IOERR: any read or write that the system refused, of which a disk fault is one as much as a damaged file.
        10,
    ];

    /// <summary>
    /// Keeps the row of a key that is there, so that a value of the same length is written over its old pages. The value
    /// comes as the UTF-8 bytes that were summed, and is stored as the text that they are.
    /// </summary>
    const string Upsert =
        "INSERT INTO store(key, value) VALUES($key, CAST($value AS TEXT)) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    /// <summary>The endings of a database's journal, which belongs to it and must move with it.</summary>
    static readonly string[] JournalFiles = ["-wal", "-shm", "-journal"];

    readonly string folder;
    readonly FolderLock folderLock;
    readonly Dictionary<string, StoredValue> values = [];
    readonly HashSet<string> changed = [];
    SqliteConnection? database;

    /// <summary>Where a value given as text is turned into UTF-8.</summary>
    byte[] encodedText = [];

    /// <summary>The seal of what was last read or flushed; none on a save from before seals, until its first flush.</summary>
    SaveSeal? seal;

    /// <summary>Why the file was taken for damaged, told when it is set aside.</summary>
    string? damage;

    /// <exception cref="StoreException">The folder cannot be written, or another game is using it.</exception>
    public SqliteStore(string folder)
    {
        this.folder = folder;
        folderLock = FolderLock.Take(folder);
        var journals = new JournalsBefore(SavePath);
        try
        {
            Open();

            // What a first start leaves when it ends before its first save: without a backup, this is a first start again.
            if (IsDamaged && HoldsNoSave() && SetAsideUnseen())
                Open();

            // The save is gone but its backup is not: the new game's backups must not replace the last trace of the old one.
            if (!IsDamaged && values.Count == 0 && File.Exists(CopyPath(BackupLabel)))
                File.Move(CopyPath(BackupLabel), FreeCopyPath("earlier"));
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Close();
            journals.RemoveThoseMadeSince();
            Dispose();
            throw new StoreException($"Cannot open {SavePath}: {fault.Message}", fault);
        }
    }

    public bool IsDamaged => database is null;

    string SavePath => Path.Combine(folder, "save.db");

    IEnumerable<KeyValuePair<string, uint>> Sums => values.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Sum));

    public string Get(string key) => values.TryGetValue(key, out var value) ? value.ToString() : "";

    public void Set(string key, string value)
    {
        var length = ToUtf8(value);
        Set(key, encodedText.AsSpan(0, length));
    }

    public void Set(string key, ReadOnlySpan<byte> utf8)
    {
        var isNew = !values.TryGetValue(key, out var value);
        if (isNew)
            values[key] = value = new();
        if (value!.Take(utf8) || isNew)
            changed.Add(key);
    }

    public bool Flush() => database is not null && Attempt("save", () =>
    {
        using (var transaction = database.BeginTransaction())
        {
            foreach (var key in changed)
                Write(key, values[key]);
            var next = seal?.Next(Sums) ?? SaveSeal.First(Sums);
            Execute(database, "CREATE TABLE IF NOT EXISTS seal(game TEXT NOT NULL, saves INTEGER NOT NULL, checksum TEXT NOT NULL)");
            Execute(database, "DELETE FROM seal");
            Execute(database, "INSERT INTO seal VALUES($game, $saves, $checksum)", ("$game", next.Game), ("$saves", next.Saves), ("$checksum", next.Checksum));
            transaction.Commit();
            seal = next;
        }
        changed.Clear();
        FoldJournal();
    });

    void Write(string key, StoredValue value)
    {
        using var command = database!.CreateCommand();
        command.CommandText = Upsert;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.Add(new SqliteParameter("$value", SqliteType.Blob) { Value = value.Buffer, Size = value.Length });
        command.ExecuteNonQuery();
    }

    /// <summary>Puts the text into <see cref="encodedText"/>, and gives its length there.</summary>
    int ToUtf8(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (encodedText.Length < length)
            encodedText = new byte[Math.Max(length, 2 * encodedText.Length)];
        return Encoding.UTF8.GetBytes(text, encodedText);
    }

    public bool KeepBackup() => KeepCopy(BackupLabel);

    public bool KeepCopy(string label) => database is not null && Attempt($"keep the {label} copy", () =>
    {
        // Written beside its place and then renamed, so that a copy is never half there.
        var draft = CopyPath(label) + ".new";
        WriteDraft(draft);
        File.Move(draft, CopyPath(label), overwrite: true);
    });

    public bool FallBackToBackup()
    {
        Close();
        var hasBackup = File.Exists(CopyPath(BackupLabel));
        return Attempt("set the damaged save aside", () =>
        {
            var aside = FreeCopyPath("damaged");
            Log.Info($"{SavePath} is set aside as {Path.GetFileName(aside)}, for {damage ?? "it could not be loaded"}");
            MoveJournals(aside);

            // In one step: a kill between two moves would leave no save.db, which is taken for the wish to start a new game.
            if (hasBackup)
                File.Replace(CopyPath(BackupLabel), SavePath, aside);
            else
                File.Move(SavePath, aside);
            Open();
        }) && hasBackup;
    }

    void MoveJournals(string aside)
    {
        foreach (var ending in JournalFiles.Where(ending => File.Exists(SavePath + ending)))
            File.Move(SavePath + ending, aside + ending);
    }

    /// <summary>
    /// Sets save.db aside as a damaged one, without a word: nothing is lost should it hold more than SQLite can see. Nothing is
    /// logged either, for the store opens before the log. Should the disk refuse, the file stays damaged.
    /// </summary>
    bool SetAsideUnseen()
    {
        try
        {
            var aside = FreeCopyPath("damaged");
            MoveJournals(aside);
            File.Move(SavePath, aside);
            return true;
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            return false;
        }
    }

    public void Dispose()
    {
        Close();
        folderLock.Dispose();
    }

    string CopyPath(string label) => Path.Combine(folder, $"save.{label}.db");

    string FreeCopyPath(string label) =>
        Enumerable.Range(1, int.MaxValue).Select(number => CopyPath($"{label}-{number}")).First(path => !File.Exists(path));

    /// <summary>Reads the whole file before it is opened for writing; a damaged one is left closed, and as it was.</summary>
    void Open()
    {
        damage = null;
        var isNew = !File.Exists(SavePath);
        if (!isNew && Check() is { } why)
        {
            CloseAsDamaged(why);
            return;
        }

        database = Connect(SavePath, SqliteOpenMode.ReadWriteCreate);
        database.Open();
        if (isNew)
        {
            // Before anything is written; SQLite gives its journal files the mode of the save.
            MakePrivate(SavePath);
            Execute(database, $"PRAGMA page_size = {PageSize}");
            Execute(database, "CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
        }
        else if (Execute(database, "PRAGMA page_size") is long size && size < PageSize)
            Repage();
        Execute(database, "PRAGMA journal_mode = WAL");
        Execute(database, "PRAGMA synchronous = FULL");

        // A save that a kill left in the journal goes into save.db before the game shows it.
        Execute(database, "PRAGMA wal_checkpoint(PASSIVE)");
    }

    /// <summary>
    /// Reads the save and tells what is wrong with it, if anything. It reads without the right to write, for SQLite would
    /// otherwise fold a journal into a file that it cannot read, and delete the journal.
    /// </summary>
    string? Check()
    {
        // SQLite deletes the journal of an empty file as it opens it, and this one may hold the last save.
        if (new FileInfo(SavePath).Length == 0 && HoldsAnything(SavePath + "-wal"))
            return "it is empty, and its journal is not";
        try
        {
            // A kill inside the first write of a new save leaves a journal that only a writer may play back.
            if (File.Exists(SavePath + "-journal"))
            {
                using var writer = Connect(SavePath, SqliteOpenMode.ReadWrite);
                writer.Open();
                Execute(writer, "PRAGMA schema_version");
            }
            using var reader = Connect(SavePath, SqliteOpenMode.ReadOnly);
            reader.Open();
            if (Execute(reader, "PRAGMA quick_check") is not "ok" and var problem)
                return $"the database check found {problem}";
            if (!HasTable(reader, "store"))
                return "it has no store table";
            ReadAll(reader);
            seal = ReadSeal(reader, out var unsealed);
            if (unsealed is not null)
                return unsealed;
            if (seal is { } own && !own.Matches(Sums))
                return "what it holds does not match its checksum";
            // A start seals the backup from save.db, so only a file put back or damaged has no seal beside a sealed backup.
            return (seal, BackupSeal()) switch
            {
                ({ } mine, { } backup) when mine.IsOlderThan(backup) =>
                    $"it holds save {mine.Saves} of its game, and the backup holds the later save {backup.Saves}",
                (null, { } backup) => $"it has no seal, and the backup holds save {backup.Saves} of a sealed game",
                _ => null,
            };
        }
        catch (SqliteException fault) when (DamageCodes.Contains(fault.SqliteErrorCode))
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// Whether a save that was taken for damaged is what a first start leaves when it ends before its first save: a file with
    /// no table at all once its journal is played back, with no other journal that may hold a save, and no backup beside it.
    /// </summary>
    bool HoldsNoSave()
    {
        if (File.Exists(CopyPath(BackupLabel)) || HoldsAnything(SavePath + "-wal"))
            return false;
        try
        {
            using var reader = Connect(SavePath, SqliteOpenMode.ReadOnly);
            reader.Open();
            return Execute(reader, "SELECT count(*) FROM sqlite_schema") is 0L;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    static bool HasTable(SqliteConnection database, string name) =>
        Execute(database, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = $name", ("$name", name)) is not 0L;

    static bool HoldsAnything(string file) => File.Exists(file) && new FileInfo(file).Length > 0;

    void ReadAll(SqliteConnection from)
    {
        using var select = new SqliteCommand("SELECT key, CAST(value AS BLOB) FROM store WHERE key NOT NULL AND value NOT NULL", from);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            (values[rows.GetString(0)] = new()).Take(rows.GetFieldValue<byte[]>(1));
    }

    /// <summary>The seal of a save, or none for one from before seals. A seal that is there but cannot be read is named in <paramref name="unreadable"/>.</summary>
    static SaveSeal? ReadSeal(SqliteConnection from, out string? unreadable)
    {
        unreadable = null;
        if (!HasTable(from, "seal"))
            return null;
        using var select = new SqliteCommand("SELECT game, saves, checksum FROM seal", from);
        using var rows = select.ExecuteReader();
        var seals = new List<SaveSeal>();
        while (rows.Read())
        {
            if (rows.IsDBNull(0) || rows.IsDBNull(2) || rows.GetFieldType(1) != typeof(long))
                break;
            seals.Add(new(rows.GetString(0), rows.GetInt64(1), rows.GetString(2)));
        }
        if (seals is [var only])
            return only;
        unreadable = $"it has {seals.Count} readable seals where it should have one";
        return null;
    }

    /// <summary>The backup's seal; none if the backup is missing, from before seals or cannot be read, for then it tells nothing of which is newer.</summary>
    SaveSeal? BackupSeal()
    {
        if (!File.Exists(CopyPath(BackupLabel)))
            return null;
        try
        {
            using var backup = Connect(CopyPath(BackupLabel), SqliteOpenMode.ReadOnly);
            backup.Open();
            return ReadSeal(backup, out _);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Rewrites a save of small pages, from before saves were folded, in large ones, with which a save and its fold take
    /// about a third less time. The file is written beside the save and renamed over it, so that a kill leaves one or the other whole;
    /// should anything fail, the small pages serve as well, only slower.
    /// </summary>
    void Repage()
    {
        var draft = SavePath + ".new";
        try
        {
            Execute(database!, $"PRAGMA page_size = {PageSize}");
            WriteDraft(draft);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            return;
        }

        // Closing folds the journal into the old file; a journal left behind would belong to the old pages.
        database!.Dispose();
        if (!JournalFiles.Any(ending => File.Exists(SavePath + ending)))
            File.Move(draft, SavePath, overwrite: true);
        database = Connect(SavePath, SqliteOpenMode.ReadWrite);
        database.Open();
    }

    /// <summary>
    /// Copies the last save from the journal into save.db, so that the file alone holds it: a kill that then loses or damages
    /// the journal costs nothing. The save is already safe in the journal, so a fold that fails does not fail the save.
    /// </summary>
    void FoldJournal() => Attempt("fold the save into save.db", () =>
    {
        using var command = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", database);
        using var result = command.ExecuteReader();
        if (result.Read() && (result.GetInt64(0) != 0 || result.GetInt64(1) != result.GetInt64(2)))
            Log.Info($"only {result.GetInt64(2)} of the journal's {result.GetInt64(1)} pages could be folded into save.db");
    });

    /// <summary>Writes the whole save, as the user's alone, to a file beside its place, and puts it on the disk.</summary>
    void WriteDraft(string draft)
    {
        File.Delete(draft);
        Execute(database!, "VACUUM INTO $file", ("$file", draft));
        MakePrivate(draft);
        using var written = File.Open(draft, FileMode.Open);
        written.Flush(flushToDisk: true);
    }

    /// <summary>A save holds the player's pass, so its files are for the user alone.</summary>
    static void MakePrivate(string file)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    static SqliteConnection Connect(string file, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());

    void CloseAsDamaged(string why)
    {
        Close();
        damage = why;
    }

    void Close()
    {
        database?.Dispose();
        database = null;
        seal = null;
        values.Clear();
        changed.Clear();
    }

    static object? Execute(SqliteConnection on, string sql, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    static bool Attempt(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Log.Error($"could not {what}", fault);
            return false;
        }
    }

    static bool IsStorageFault(Exception fault) => fault is SqliteException or IOException or UnauthorizedAccessException;
}
