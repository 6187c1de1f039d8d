using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>One SQLite connection with its statements kept prepared. Values go in as ?1, ?2, ... only. For one thread at a time.</summary>
sealed class Database : IDisposable
{
    // Small pages, since in a full database nearly every changed row costs a page of its own in the log.
    // 64 MB each for the page cache and for the log, which the Checkpointer has mostly copied by the time it is that long; a log
    // that a burst has made longer is cut back to that when it starts over. Free pages are given back to the file system by
    // Upkeep, in steps, so that no commit pays for them. The two connections wait for each other only while the Checkpointer
    // empties the log of an idle server, and then SQLite's own short waits are far quicker than the driver's retry.
    const string Settings = """
        PRAGMA page_size = 2048; PRAGMA auto_vacuum = INCREMENTAL; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;
        PRAGMA cache_size = -65536; PRAGMA wal_autocheckpoint = 32768; PRAGMA journal_size_limit = 67108864;
        PRAGMA busy_timeout = 5000;
        """;

    const int IncrementalVacuum = 2;

    // It holds every player's pass. SQLite gives its log and shared-memory files the mode of the database file.
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    static readonly string[] Schemas = [Presence.Schema, Rankings.Schema, Mail.Schema, Tents.Schema, MovedSaves.Schema];

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(string file)
    {
        CreatePrivately(file);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute(Settings);

            // A database from before free pages were given back takes the setting once, in a copy of itself.
            if (Number("PRAGMA auto_vacuum") != IncrementalVacuum)
                Execute("VACUUM");
            InTransaction(() =>
            {
                Array.ForEach(Schemas, schema => Execute(schema));
                MovedSaves.Migrate(this);
            });
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Creates a missing database file readable by its owner alone; an existing one keeps its mode.</summary>
    static void CreatePrivately(string file)
    {
        if (OperatingSystem.IsWindows() || File.Exists(file))
            return;
        try
        {
            new FileStream(file, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
        }
        catch (IOException) when (File.Exists(file)) // Created by another connection in the meantime.
        {
        }
    }

    public void InTransaction(Action body)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            body();
            Execute("COMMIT");
        }
        catch when (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0) // On a full disk SQLite has rolled back by itself.
        {
            Execute("ROLLBACK");
            throw;
        }
    }

    /// <summary>Runs a statement and returns how many rows it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values) => Bind(sql, values).ExecuteNonQuery();

    /// <summary>Runs a query whose first value is a whole number.</summary>
    public long Number(string sql, params ReadOnlySpan<object> values) => Convert.ToInt64(Bind(sql, values).ExecuteScalar(), CultureInfo.InvariantCulture);

    /// <summary>Runs a query of one text column.</summary>
    public List<string> Texts(string sql, params ReadOnlySpan<object> values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Bind(string sql, ReadOnlySpan<object> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = new(sql, connection);
            for (var i = 1; i <= values.Length; i++)
                command.Parameters.Add(new SqliteParameter { ParameterName = "?" + Wire.Number(i) });
        }
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        return command;
    }
}
