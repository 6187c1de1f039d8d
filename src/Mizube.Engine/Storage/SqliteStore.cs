using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>The store in a data folder's save.db. It holds the folder for itself until it is disposed.</summary>
public sealed class SqliteStore : IStore, IDisposable
{
    const string BackupLabel = "backup";

    /// <summary>SQLite's codes for a file that is not what we wrote (no such table, corrupt, not a database).</summary>
    static readonly int[] DamageCodes = [1, 11, 26];

    /// <summary>SQLite's code for a read that fails; from a file that opened, it comes of one cut off inside its last page.</summary>
    const int ReadFault = 10;

    /// <summary>The endings of a database's journal, which belongs to it and must move with it.</summary>
    static readonly string[] JournalFiles = ["-wal", "-shm"];

    readonly string folder;
    readonly FileStream folderLock;
    readonly Dictionary<string, string> values = [];
    readonly HashSet<string> changed = [];
    SqliteConnection? database;

    /// <exception cref="StoreException">The folder cannot be written, or another game is using it.</exception>
    public SqliteStore(string folder)
    {
        this.folder = folder;
        folderLock = Lock(folder);
        try
        {
            Open();

            // The save is gone but its backup is not: the new game's backups must not replace the last trace of the old one.
            if (!IsDamaged && values.Count == 0 && File.Exists(CopyPath(BackupLabel)))
                File.Move(CopyPath(BackupLabel), FreeCopyPath("earlier"));
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Dispose();
            throw new StoreException($"Cannot open {SavePath}: {fault.Message}", fault);
        }
    }

    public bool IsDamaged => database is null;

    string SavePath => Path.Combine(folder, "save.db");

    public string Get(string key) => values.GetValueOrDefault(key, "");

    public void Set(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        changed.Add(key);
    }

    public bool Flush() => database is not null && Attempt("save", () =>
    {
        using var transaction = database.BeginTransaction();
        foreach (var key in changed)
            Execute(database, "INSERT OR REPLACE INTO store(key, value) VALUES($key, $value)", ("$key", key), ("$value", values[key]));
        transaction.Commit();
        changed.Clear();
    });

    public bool KeepBackup() => KeepCopy(BackupLabel);

    public bool KeepCopy(string label) => database is not null && Attempt($"keep the {label} copy", () =>
    {
        // Written beside its place and then renamed, so that a copy is never half there.
        var draft = CopyPath(label) + ".new";
        File.Delete(draft);
        Execute(database, "VACUUM INTO $file", ("$file", draft));
        using (var written = File.Open(draft, FileMode.Open))
            written.Flush(flushToDisk: true);
        File.Move(draft, CopyPath(label), overwrite: true);
    });

    public bool FallBackToBackup()
    {
        Close();
        var hasBackup = File.Exists(CopyPath(BackupLabel));
        return Attempt("set the damaged save aside", () =>
        {
            var aside = FreeCopyPath("damaged");
            foreach (var ending in JournalFiles.Where(ending => File.Exists(SavePath + ending)))
                File.Move(SavePath + ending, aside + ending);

            // In one step: a kill between two moves would leave no save.db, which is taken for the wish to start a new game.
            if (hasBackup)
                File.Replace(CopyPath(BackupLabel), SavePath, aside);
            else
                File.Move(SavePath, aside);
            Open();
        }) && hasBackup;
    }

    public void Dispose()
    {
        Close();
        folderLock.Dispose();
    }

    string CopyPath(string label) => Path.Combine(folder, $"save.{label}.db");

    string FreeCopyPath(string label) =>
        Enumerable.Range(1, int.MaxValue).Select(number => CopyPath($"{label}-{number}")).First(path => !File.Exists(path));

    static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "save.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (IsHeldByAnother(fault))
        {
            throw new StoreException($"Another game is already running on the data folder {folder}.", fault);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            throw new StoreException($"Cannot write to the data folder {folder}: {fault.Message}", fault);
        }
    }

    /// <summary>EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.</summary>
    static bool IsHeldByAnother(IOException fault) => fault.HResult is 11 or 35 or unchecked((int)0x80070020);

    /// <summary>Reads the whole file before writing anything to it; a damaged one is left closed.</summary>
    void Open()
    {
        var isNew = !File.Exists(SavePath);
        var source = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false, DefaultTimeout = 1 };
        database = new SqliteConnection(source.ToString());
        var reading = false;
        try
        {
            database.Open();
            if (isNew)
                Execute(database, "CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
            reading = true;
            if (Execute(database, "PRAGMA quick_check") is not "ok")
            {
                Close();
                return;
            }
            ReadAll(database);
            reading = false;
            Execute(database, "PRAGMA journal_mode = WAL");
            Execute(database, "PRAGMA synchronous = FULL");
        }
        catch (SqliteException fault) when (DamageCodes.Contains(fault.SqliteErrorCode) || reading && fault.SqliteErrorCode == ReadFault)
        {
            Close();
        }
    }

    void ReadAll(SqliteConnection from)
    {
        using var select = new SqliteCommand("SELECT key, value FROM store WHERE key NOT NULL AND value NOT NULL", from);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
    }

    void Close()
    {
        database?.Dispose();
        database = null;
        values.Clear();
        changed.Clear();
    }

    static object? Execute(SqliteConnection on, string sql, params ReadOnlySpan<(string Name, string Value)> parameters)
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
