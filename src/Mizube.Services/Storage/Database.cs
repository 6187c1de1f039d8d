using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>One SQLite connection with its statements kept prepared. Values go in as ?1, ?2, ... only. For one thread at a time.</summary>
sealed class Database : IDisposable
{
    // Small pages, since in a full database nearly every changed row costs a page of its own in the log.
    // 64 MB each for the page cache and for the log, which the Checkpointer has mostly copied by the time it is that long.
    const string Settings = """
        PRAGMA page_size = 2048; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;
        PRAGMA cache_size = -65536; PRAGMA wal_autocheckpoint = 32768;
        """;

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
            InTransaction(() => Array.ForEach(Schemas, schema => Execute(schema)));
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
