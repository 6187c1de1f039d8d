using Microsoft.Data.Sqlite;

namespace Mizube.Engine.Tests;

/// <summary>The game flushes at every pause, most of them with nothing new: such a flush must not write, nor count as a save.</summary>
public sealed class UnchangedFlushTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public UnchangedFlushTests() => Host.Current = new Host { Log = new MemoryLog(), Store = new MemoryStore() };

    string SavePath => Path.Combine(folder.Path, "save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_flush_with_nothing_changed_writes_nothing_once_the_save_is_sealed()
    {
        Sql("CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
        Sql("INSERT INTO store VALUES ('player', 'old player')");

        // A start that ends before its first save leaves the seal's table, made as the store opened, empty.
        new SqliteStore(folder.Path).Dispose();
        Assert.Equal(0L, Sql("SELECT count(*) FROM seal"));

        using var store = new SqliteStore(folder.Path);
        Assert.False(store.IsDamaged);
        Assert.True(store.Flush());
        Assert.Equal(1L, Sql("SELECT saves FROM seal"));

        var written = Files();
        for (var round = 0; round < 50; round++)
        {
            store.Set("player", "old player");
            Assert.True(store.Flush());
        }
        Assert.Equal(written, Files());

        store.Set("player", "new player");
        Assert.True(store.Flush());
        Assert.Equal((2L, "new player"), (Sql("SELECT saves FROM seal"), Sql("SELECT value FROM store")));
    }

    byte[][] Files() => [File.ReadAllBytes(SavePath), File.ReadAllBytes(SavePath + "-wal")];

    object? Sql(string sql)
    {
        using var database = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }
}
