using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>
/// Reads a save through and tells whether it is whole and the newest: its values and its seal, or why it is taken for damaged.
/// It reads without the right to write, for SQLite would otherwise fold a journal into a file that it cannot read, and delete
/// the journal.
/// </summary>
sealed class SaveCheck
{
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

    readonly SaveFolder folder;

    SaveCheck(SaveFolder folder) => this.folder = folder;

    /// <summary>What the save holds; nothing, if it is damaged.</summary>
    public Dictionary<string, StoredValue> Values { get; } = [];

    /// <summary>The save's seal; none on a save from before seals, or a damaged one.</summary>
    public SaveSeal? Seal { get; private set; }

    /// <summary>Why the file is taken for damaged, or null if it is whole and the newest.</summary>
    public string? Damage { get; private set; }

    /// <summary>Checks the folder's save.db, which is there.</summary>
    public static SaveCheck Of(SaveFolder folder)
    {
        var check = new SaveCheck(folder);
        check.Damage = check.Read();
        if (check.Damage is not null)
        {
            check.Values.Clear();
            check.Seal = null;
        }
        return check;
    }

    /// <summary>
    /// Whether a save that was taken for damaged is what a first start leaves when it ends before its first save: a file with
    /// no table at all once its journal is played back, with no other journal that may hold a save, and no backup beside it.
    /// </summary>
    public static bool HoldsNoSave(SaveFolder folder)
    {
        if (File.Exists(folder.Backup) || SaveFolder.HoldsAnything(folder.Save + SaveFolder.WriteAhead))
            return false;
        try
        {
            using var reader = SaveConnection.Open(folder.Save, SqliteOpenMode.ReadOnly);
            return reader.Execute("SELECT count(*) FROM sqlite_schema") is 0L;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    string? Read()
    {
        // SQLite deletes the journal of an empty file as it opens it, and this one may hold the last save.
        if (new FileInfo(folder.Save).Length == 0 && SaveFolder.HoldsAnything(folder.Save + SaveFolder.WriteAhead))
            return "it is empty, and its journal is not";
        try
        {
            // A kill inside the first write of a new save leaves a journal that only a writer may play back.
            if (File.Exists(folder.Save + SaveFolder.Rollback))
            {
                using var writer = SaveConnection.Open(folder.Save, SqliteOpenMode.ReadWrite);
                writer.Execute("PRAGMA schema_version");
            }
            using var reader = SaveConnection.Open(folder.Save, SqliteOpenMode.ReadOnly);
            if (reader.Execute("PRAGMA quick_check") is not "ok" and var problem)
                return $"the database check found {problem}";
            if (!reader.HasTable("store"))
                return "it has no store table";
            ReadAll(reader);
            Seal = SaveSeal.ReadFrom(reader, out var unsealed);
            if (unsealed is not null)
                return unsealed;
            if (Seal is { } own && !own.Matches(StoredValue.Sums(Values)))
                return "what it holds does not match its checksum";
            // A start seals the backup from save.db, so only a file put back or damaged has no seal beside a sealed backup.
            return (Seal, BackupSeal()) switch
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

    void ReadAll(SqliteConnection from)
    {
        using var select = new SqliteCommand("SELECT key, CAST(value AS BLOB) FROM store WHERE key NOT NULL AND value NOT NULL", from);
        using var rows = select.ExecuteReader();
        while (rows.Read())
            (Values[rows.GetString(0)] = new()).Take(rows.GetFieldValue<byte[]>(1));
    }

    /// <summary>The backup's seal; none if the backup is missing, from before seals or cannot be read, for then it tells nothing of which is newer.</summary>
    SaveSeal? BackupSeal()
    {
        if (!File.Exists(folder.Backup))
            return null;
        try
        {
            using var backup = SaveConnection.Open(folder.Backup, SqliteOpenMode.ReadOnly);
            return SaveSeal.ReadFrom(backup, out _);
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}
