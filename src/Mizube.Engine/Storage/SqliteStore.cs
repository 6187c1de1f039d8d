using System.Data;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>
/// The store in a data folder's save.db. It holds the folder for itself until it is disposed. Each save is sealed with its
/// number and a checksum, and folded into save.db before the flush returns, so that the file alone holds the last save.
/// </summary>
public sealed class SqliteStore : IStore, IDisposable
{
    /// <summary>A new save's page: large, so that a save writes the item document in few pieces.</summary>
    const int PageSize = 1 << 16;

    /// <summary>
    /// Keeps the row of a key that is there, so that a value of the same length is written over its old pages. The value
    /// comes as the UTF-8 bytes that were summed, and is stored as the text that they are.
    /// </summary>
    const string Upsert =
        "INSERT INTO store(key, value) VALUES($key, CAST($value AS TEXT)) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    readonly SaveFolder folder;
    readonly HashSet<string> changed = [];
    Dictionary<string, StoredValue> values = [];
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
        this.folder = new SaveFolder(folder);
        var journals = new JournalsBefore(SavePath);
        try
        {
            Open();

            // What a first start leaves when it ends before its first save: without a backup, this is a first start again.
            if (IsDamaged && SaveCheck.HoldsNoSave(this.folder) && SetAsideUnseen())
                Open();

            // The save is gone but its backup is not: the new game's backups must not replace the last trace of the old one.
            if (!IsDamaged && values.Count == 0 && File.Exists(this.folder.Backup))
                File.Move(this.folder.Backup, this.folder.FreeCopy("earlier"));
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            Close();
            journals.RemoveThoseMadeSince();
            Dispose();
            throw new StoreException(StoreException.OfSave(fault), SavePath, $"Cannot open {SavePath}: {fault.Message}", fault);
        }
    }

    public bool IsDamaged => database is null;

    string SavePath => folder.Save;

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

    /// <summary>Writes nothing when nothing has changed since the last, once the save has a seal.</summary>
    public bool Flush() => database is not null && (changed.Count == 0 && seal is not null || Attempt("save", () =>
    {
        using (var transaction = database.BeginTransaction())
        {
            foreach (var key in changed)
                Write(key, values[key]);
            var sums = StoredValue.Sums(values);
            var next = seal?.Next(sums) ?? SaveSeal.First(sums);
            next.WriteTo(database);
            transaction.Commit();
            seal = next;
        }
        changed.Clear();
        FoldJournal();
    }));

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

    public bool KeepBackup() => KeepCopy(SaveFolder.BackupLabel);

    public bool KeepCopy(string label) => database is not null && Attempt($"keep the {label} copy", () =>
    {
        // Written beside its place and then renamed, so that a copy is never half there.
        var draft = folder.Copy(label) + ".new";
        WriteDraft(draft);
        File.Move(draft, folder.Copy(label), overwrite: true);
    });

    public bool FallBackToBackup()
    {
        Close();
        var hasBackup = File.Exists(folder.Backup);
        return Attempt("set the damaged save aside", () =>
        {
            var aside = folder.FreeCopy("damaged");
            Log.Info($"{SavePath} is set aside as {Path.GetFileName(aside)}, for {damage ?? "it could not be loaded"}");
            folder.SetAside(aside, hasBackup ? folder.Backup : null);
            Open();
        }) && hasBackup;
    }

    /// <summary>
    /// Sets save.db aside as a damaged one, without a word: nothing is lost should it hold more than SQLite can see. Nothing is
    /// logged either, for the store opens before the log. Should the disk refuse, the file stays damaged.
    /// </summary>
    bool SetAsideUnseen()
    {
        try
        {
            folder.SetAside(folder.FreeCopy("damaged"), replacement: null);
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
        folder.Dispose();
    }

    /// <summary>Reads the whole file before it is opened for writing; a damaged one is left closed, and as it was.</summary>
    void Open()
    {
        var isNew = !File.Exists(SavePath);
        damage = null;
        if (!isNew)
        {
            var check = SaveCheck.Of(folder);
            (values, seal, damage) = (check.Values, check.Seal, check.Damage);
            if (damage is not null)
                return;
        }

        database = SaveConnection.Open(SavePath, SqliteOpenMode.ReadWriteCreate);
        if (isNew)
        {
            // Before anything is written; SQLite gives its journal files the mode of the save.
            SaveFolder.MakePrivate(SavePath);
            database.Execute($"PRAGMA page_size = {PageSize}");
            database.Execute("CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
        }
        else if (database.Execute("PRAGMA page_size") is long size && size < PageSize)
            Repage();
        database.Execute("PRAGMA journal_mode = WAL");
        database.Execute("PRAGMA synchronous = FULL");
        SaveSeal.MakeTable(database);

        // A save that a kill left in the journal goes into save.db before the game shows it.
        database.Execute("PRAGMA wal_checkpoint(PASSIVE)");
    }

    /// <summary>
    /// Rewrites a save of small pages, from before saves were folded, in large ones, with which a save and its fold take
    /// about a third less time. The file is written beside the save and renamed over it, so that a kill leaves one or the other whole;
    /// should anything fail up to the rename, the small pages serve as well, only slower. Only a save that can no longer be opened at all
    /// refuses the start.
    /// </summary>
    void Repage()
    {
        var draft = SavePath + ".new";
        var smallPages = database!;
        try
        {
            smallPages.Execute($"PRAGMA page_size = {PageSize}");
            WriteDraft(draft);

            // Closing folds the journal into the old file; a journal left behind would belong to the old pages.
            smallPages.Dispose();
            if (!folder.HasJournal)
                File.Move(draft, SavePath, overwrite: true);
        }
        catch (Exception fault) when (IsStorageFault(fault))
        {
            // The old file is whole, and a draft left behind is written over by the next start's.
        }
        if (smallPages.State != ConnectionState.Open)
            database = SaveConnection.Open(SavePath, SqliteOpenMode.ReadWrite);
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
        database!.Execute("VACUUM INTO $file", ("$file", draft));
        SaveFolder.MakePrivate(draft);
        using var written = File.Open(draft, FileMode.Open);
        written.Flush(flushToDisk: true);
    }

    void Close()
    {
        database?.Dispose();
        database = null;
        seal = null;
        values = [];
        changed.Clear();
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
