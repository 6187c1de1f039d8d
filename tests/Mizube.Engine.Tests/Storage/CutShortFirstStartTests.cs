using Microsoft.Data.Sqlite;

namespace Mizube.Engine.Tests;

/// <summary>
/// A first start that is killed, loses power or fills the disk before its save.db holds anything leaves that file behind.
/// Without a backup beside it, the next start is a first start again; whatever might have held a save is still damage.
/// </summary>
public sealed class CutShortFirstStartTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly MemoryLog log = new();

    public CutShortFirstStartTests() => Host.Current = new Host { Log = log, Store = new MemoryStore() };

    string SavePath => Path.Combine(folder.Path, "save.db");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("empty")]
    [InlineData("empty, beside the journal that its first write began")]
    [InlineData("written, beside the hot journal of its first write")]
    public void A_save_db_that_holds_nothing_and_has_no_backup_is_a_first_start(string leftover)
    {
        LeaveFirstStart(leftover);

        // As in the window, the store is opened before there is a game or a log to tell of anything.
        var host = Host.Current;
        Host.Current = null!;
        using var store = new SqliteStore(folder.Path);
        Host.Current = host;
        Assert.False(store.IsDamaged);
        Assert.Equal("", store.Get("player"));
        store.Set("player", "たろう");
        Assert.True(store.Flush() && store.KeepBackup());

        // Nothing was in it, yet it is kept rather than deleted, in case a disk that lied about it held more.
        Assert.Equal(0, new FileInfo(Path.Combine(folder.Path, "save.damaged-1.db")).Length);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("empty, beside a backup")]
    [InlineData("empty, beside a journal that holds a save")]
    public void A_save_db_that_may_have_held_a_save_is_still_damage_and_keeps_its_journal(string leftover)
    {
        byte[]? journal = null;
        if (leftover.EndsWith("backup", StringComparison.Ordinal))
        {
            using var earlier = new SqliteStore(folder.Path);
            earlier.Set("player", "backed up");
            Assert.True(earlier.Flush() && earlier.KeepBackup());
        }
        else
        {
            journal = JournalOfASave();
        }
        File.WriteAllBytes(SavePath, []);
        if (journal is not null)
            File.WriteAllBytes(SavePath + "-wal", journal);

        using var store = new SqliteStore(folder.Path);
        Assert.True(store.IsDamaged);
        Assert.Equal(journal is null, store.FallBackToBackup());
        Assert.Equal(journal is null ? "backed up" : "", store.Get("player"));
        Assert.Equal(0, new FileInfo(Path.Combine(folder.Path, "save.damaged-1.db")).Length);
        if (journal is not null)
            Assert.Equal(journal, File.ReadAllBytes(Path.Combine(folder.Path, "save.damaged-1.db-wal")));
    }

    /// <summary>Leaves the files that a first start cut short may leave.</summary>
    void LeaveFirstStart(string leftover)
    {
        switch (leftover)
        {
            case "empty":
                File.WriteAllBytes(SavePath, []);
                break;
            case "empty, beside the journal that its first write began":
                // The journal's header, written before any page and not yet marked as whole: no page count, no magic.
                var header = new byte[512];
                BitConverter.GetBytes(0x80c58d9b).CopyTo(header, 12);
                header[22] = 0x02;
                header[25] = 0x01;
                File.WriteAllBytes(SavePath, []);
                File.WriteAllBytes(SavePath + "-journal", header);
                break;
            default:
                // The first write's pages are in save.db and its journal is whole, so the next start plays it back to nothing.
                var first = Path.Combine(folder.Path, "first");
                Directory.CreateDirectory(first);
                using (var writer = new SqliteConnection($"Data Source={Path.Combine(first, "save.db")};Pooling=False"))
                {
                    writer.Open();
                    using var command = new SqliteCommand(
                        "PRAGMA page_size = 65536; PRAGMA cache_size = 2; BEGIN; CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT);" +
                        "INSERT INTO store VALUES ('player', randomblob(400000));", writer);
                    command.ExecuteNonQuery();
                    foreach (var ending in (string[])["", "-journal"])
                        File.Copy(Path.Combine(first, "save.db" + ending), SavePath + ending);
                }
                Directory.Delete(first, recursive: true);
                Assert.True(new FileInfo(SavePath).Length > 0 && File.Exists(SavePath + "-journal"));
                break;
        }
    }

    /// <summary>The journal of a store whose last save was never folded into save.db.</summary>
    byte[] JournalOfASave()
    {
        var other = Path.Combine(folder.Path, "other.db");
        using var database = new SqliteConnection($"Data Source={other};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(
            "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT);" +
            "INSERT INTO store VALUES ('player', 'in the journal alone');", database);
        command.ExecuteNonQuery();
        var journal = File.ReadAllBytes(other + "-wal");
        Assert.NotEmpty(journal);
        return journal;
    }
}
