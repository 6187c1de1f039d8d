using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>How the store speaks to the files of a save: one connection of its own to each, and one statement at a time.</summary>
static class SaveConnection
{
    /// <summary>A connection of its own, not pooled, so that closing it lets go of the file; it waits a second for a lock at most.</summary>
    public static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static object? Execute(this SqliteConnection on, string sql, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    public static bool HasTable(this SqliteConnection on, string name) =>
        on.Execute("SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = $name", ("$name", name)) is not 0L;
}
