using Microsoft.Data.Sqlite;

namespace Mizube.Engine.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly MemoryLog log = new();

    public SqliteStoreTests() => Host.Current = new Host { Log = log, Store = new MemoryStore() };

    string SavePath => Path.Combine(folder.Path, "save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_what_was_flushed_reaches_the_next_run()
    {
        using (var store = new SqliteStore(folder.Path))
        {
            store.Set("player", "たろう'; --");
            Assert.True(store.Flush());
            store.Set("item", "never flushed");
        }

        using var next = new SqliteStore(folder.Path);
        Assert.Equal(("たろう'; --", ""), (next.Get("player"), next.Get("item")));
    }

    [Fact]
    public void A_second_game_on_the_folder_is_refused_until_the_first_ends()
    {
        using (new SqliteStore(folder.Path))
            Assert.Contains("already running", Assert.Throws<StoreException>(() => new SqliteStore(folder.Path)).Message);
        new SqliteStore(folder.Path).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_in_one_line()
    {
        File.WriteAllText(SavePath, "");
        var refusal = Assert.Throws<StoreException>(() => new SqliteStore(Path.Combine(SavePath, "below"))).Message;
        Assert.StartsWith("Cannot write", refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    [Fact]
    public void A_flush_that_fails_half_way_changes_no_key_and_is_made_good_by_the_next()
    {
        using var store = new SqliteStore(folder.Path);
        Save(store, "old");
        Sql("CREATE TRIGGER full BEFORE INSERT ON store WHEN new.key = 'item' BEGIN SELECT RAISE(FAIL, 'disk full'); END");

        Assert.False(Save(store, "new"));
        Assert.Equal("old,old", Sql("SELECT group_concat(value) FROM store"));
        Assert.Single(log.Errors);

        Sql("DROP TRIGGER full");
        Assert.True(store.Flush());
        Assert.Equal("new,new", Sql("SELECT group_concat(value) FROM store"));
    }

    [Theory]
    [InlineData("overwritten")]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("cut inside its last page")]
    public void A_damaged_file_is_set_aside_as_it_is_and_the_backup_takes_over(string damage)
    {
        var kept = new string('k', 50_000);
        using (var earlier = new SqliteStore(folder.Path))
        {
            Save(earlier, kept);
            Assert.True(earlier.KeepBackup());
            Save(earlier, new string('l', 50_000));
        }
        var whole = File.ReadAllBytes(SavePath);
        byte[] damaged = damage switch
        {
            "overwritten" => [.. "this is no database at all"u8],
            "emptied" => [],
            "cut short" => whole[..(whole.Length / 2)],
            _ => whole[..(whole.Length - 100)],
        };
        File.WriteAllBytes(SavePath, damaged);

        using var store = new SqliteStore(folder.Path);
        Assert.True(store.IsDamaged);
        Assert.False(Save(store, "must not be written") || store.KeepBackup());

        Assert.True(store.FallBackToBackup());
        Assert.Equal(kept, store.Get("item"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, "save.damaged-1.db")));

        Assert.False(store.FallBackToBackup());
        Assert.Equal("", store.Get("item"));
        Assert.True(Save(store, "a new game"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "save.damaged-*.db").Length);
    }

    [Fact]
    public void A_new_game_in_place_of_a_vanished_save_leaves_the_old_backup_whole()
    {
        using (var earlier = new SqliteStore(folder.Path))
            Assert.True(Save(earlier, "old") && earlier.KeepBackup());
        var backup = File.ReadAllBytes(Path.Combine(folder.Path, "save.backup.db"));
        File.Delete(SavePath);

        using var store = new SqliteStore(folder.Path);
        Assert.Equal("", store.Get("player"));
        Assert.True(Save(store, "new") && store.KeepBackup());
        Assert.Equal(backup, File.ReadAllBytes(Path.Combine(folder.Path, "save.earlier-1.db")));
    }

    static bool Save(SqliteStore store, string text)
    {
        store.Set("player", text);
        store.Set("item", text);
        return store.Flush();
    }

    object? Sql(string sql)
    {
        using var database = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }
}
