/*
 * Exercises SqliteStore on real files: what a flush keeps, how damage is recognised, and how the
 * backup takes over. A typical test saves through one store, closes it or copies its files while
 * they are open, alters them, and opens a second store on the result. On damage that store reports
 * IsDamaged and refuses to write until FallBackToBackup has set the bad file aside. The Sql helper
 * reaches past the store to build older saves, plant failures and read what is really on disk,
 * while KilledCopy stands for a game that never got to close.
 */
using Microsoft.Data.Sqlite;

namespace Mizube.Engine.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly MemoryLog log = new();

    /// <summary>
    /// Host.Current is shared by the whole process, so it is set before a test opens a store; the
    /// tests read the store's messages back through log.
    /// </summary>
    public SqliteStoreTests() => Host.Current = new Host { Log = log, Store = new MemoryStore() };

    string SavePath => Path.Combine(folder.Path, "save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_what_was_flushed_reaches_the_next_run()
    {
        using (var store = new SqliteStore(folder.Path))
        {
            // The quote, semicolon and comment dashes would end the statement early if the value
            // were pasted into the SQL text.
            store.Set("player", "たろう'; --");
            Assert.True(store.Flush());
            // Set after the last flush, so closing the store must not write it.
            store.Set("item", "never flushed");
        }

        using var next = new SqliteStore(folder.Path);
        Assert.Equal(("たろう'; --", ""), (next.Get("player"), next.Get("item")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_save_its_journal_and_its_copies_are_for_the_user_alone()
    {
        // Under a umask of 077 any file comes out private; under the usual 022 only one that the store makes so. Nothing else in
        // these tests minds it while it lasts.
        using (FileModeMask.Set(0b_000_010_010))
            SavesAreMadePrivate();
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    void SavesAreMadePrivate()
    {
        using (var store = new SqliteStore(folder.Path))
        {
            store.Set("player", "pass 1234");
            // The flush after the copies gives the live save fresh writes, so its journal files
            // are there to be listed.
            Assert.True(store.Flush() && store.KeepBackup() && store.KeepCopy("before-move"));
            store.Set("player", "pass 5678");
            Assert.True(store.Flush());
            // The listing happens while the store is open, because SQLite removes the -wal and
            // -shm files when the last connection closes cleanly. The lock file holds no save and
            // is left out.
            var saves = Directory.GetFiles(folder.Path, "save.*").Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)).ToList();
            Assert.Equal(["save.backup.db", "save.before-move.db", "save.db", "save.db-shm", "save.db-wal"], saves.Select(Path.GetFileName).Order());
            Assert.All(saves, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
        }
    }

    [Fact]
    public void A_second_game_on_the_folder_is_refused_until_the_first_ends()
    {
        using (new SqliteStore(folder.Path))
            Assert.Contains("already running", Assert.Throws<StoreException>(() => new SqliteStore(folder.Path)).Message);
        // Passes by not throwing: the first store's disposal has freed the folder.
        new SqliteStore(folder.Path).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_in_one_line()
    {
        // A plain file stands where the path needs a folder, so the folder below it cannot be
        // created.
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
        // RAISE(FAIL) stops the statement without undoing earlier changes or ending the
        // transaction. A "player" row already written would therefore stay new unless the store
        // itself rolls back, and the query below would not give "old,old".
        Sql("CREATE TRIGGER full BEFORE INSERT ON store WHEN new.key = 'item' BEGIN SELECT RAISE(FAIL, 'disk full'); END");

        Assert.False(Save(store, "new"));
        Assert.Equal("old,old", Sql("SELECT group_concat(value) FROM store"));
        Assert.Single(log.Errors);

        Sql("DROP TRIGGER full");
        // No key is set again here: the store must still hold the values of the failed flush as
        // unsaved.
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
        // Two values of 50,000 bytes are more than the largest SQLite page, 65,536 bytes, can
        // hold, so the file has several pages and the cuts below take away real content.
        var kept = new string('k', 50_000);
        using (var earlier = new SqliteStore(folder.Path))
        {
            Save(earlier, kept);
            Assert.True(earlier.KeepBackup());
            // The save after the backup holds other text, so reading kept later proves that the
            // backup was used.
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
        // Both calls must return false: || goes on to KeepBackup just when Save has failed. A
        // backup taken now would replace the good copy with the damaged save.
        Assert.False(Save(store, "must not be written") || store.KeepBackup());

        Assert.True(store.FallBackToBackup());
        Assert.Equal(kept, store.Get("item"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, "save.damaged-1.db")));

        // With the backup used up, a second fallback returns false but still leaves an empty store
        // that accepts saves. By then two files have been set aside, the damaged save and the one
        // restored from the backup.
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
        // A missing save.db starts a new game, unlike an unreadable one, although a backup lies
        // beside it.
        File.Delete(SavePath);

        using var store = new SqliteStore(folder.Path);
        Assert.Equal("", store.Get("player"));
        Assert.True(Save(store, "new") && store.KeepBackup());
        // The new game's first backup would take the name save.backup.db, so the old one must live
        // on, byte for byte, as save.earlier-1.db.
        Assert.Equal(backup, File.ReadAllBytes(Path.Combine(folder.Path, "save.earlier-1.db")));
    }

    [Theory]
    [InlineData("the player document", "player-")]
    [InlineData("the item document", "item-")]
    [InlineData("the seal's checksum", null)]
    public void One_flipped_bit_in_what_a_save_holds_is_damage_and_the_backup_takes_over(string where, string? text)
    {
        using (var earlier = new SqliteStore(folder.Path))
        {
            Save(earlier, "kept", "kept");
            Assert.True(earlier.KeepBackup());
            Save(earlier, "player-" + new string('p', 3000), "item-" + new string('i', 50_000));
        }
        // The store is closed by now, so its journal has been folded in and save.db holds the
        // whole save.
        var file = File.ReadAllBytes(SavePath);
        // For a document the spot lies 1000 bytes past its prefix, well inside the run of 3000 or
        // 50,000 equal letters; for the seal it is the first byte of the checksum text.
        var at = text is null ? IndexOf(file, (string)Sql("SELECT checksum FROM seal")!) : IndexOf(file, text) + text.Length + 1000;
        Assert.True(at > 0, where);
        // Turns a "p" into a "q" or an "i" into an "h". The file stays a well-formed database that
        // SQLite reads without complaint, so it takes the store's own checksum to notice.
        file[at] ^= 1;
        File.WriteAllBytes(SavePath, file);

        using var store = new SqliteStore(folder.Path);
        Assert.True(store.IsDamaged);
        Assert.True(store.FallBackToBackup());
        Assert.Equal(("kept", "kept"), (store.Get("player"), store.Get("item")));
        Assert.Contains(log.Lines, line => line.Contains("set aside") && line.Contains("checksum"));
    }

    [Fact]
    public void A_save_from_before_seals_loads_as_it_did_and_its_next_flush_seals_it()
    {
        // Builds a save with the store table alone and no seal, which must load as it is and not
        // count as damage.
        Sql("CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
        Sql("INSERT INTO store VALUES ('player', 'old player'), ('item', 'old items')");

        using (var store = new SqliteStore(folder.Path))
        {
            Assert.Equal(("old player", "old items"), (store.Get("player"), store.Get("item")));
            Assert.True(store.KeepBackup());
            Save(store, "new player", "old items");
        }
        // The first flush has counted one save, moved the file to pages of 65,536 bytes and left
        // the values as text.
        Assert.Equal((1L, 65536L, "text"), (Sql("SELECT saves FROM seal"), Sql("PRAGMA page_size"), Sql("SELECT DISTINCT typeof(value) FROM store")));

        // A valid update from outside leaves the seal's checksum stale, which now counts as
        // damage.
        Sql("UPDATE store SET value = 'changed behind its back' WHERE key = 'item'");
        using var reopened = new SqliteStore(folder.Path);
        Assert.True(reopened.IsDamaged);
    }

    [Theory]
    [InlineData("kept")]
    [InlineData("lost")]
    [InlineData("cut in half")]
    [InlineData("flipped bits")]
    public void After_a_kill_save_db_alone_holds_the_last_save_whatever_becomes_of_its_journal(string journal)
    {
        using var store = new SqliteStore(folder.Path);
        Assert.True(store.KeepBackup());
        // The item grows by one character a round, from 10,001 to 10,020, so its length tells
        // which save was read back.
        for (var round = 1; round <= 20; round++)
            Save(store, $"save {round}", new string('i', 10_000 + round));

        // Taken while the store is open, so the copy has the -wal file that a clean close would
        // have removed.
        using var killed = KilledCopy();
        var wal = Path.Combine(killed.Path, "save.db-wal");
        Assert.True(File.Exists(wal));
        var bytes = File.ReadAllBytes(wal);
        // The fixed seed makes a failing set of flips repeatable.
        var random = new Random(16);
        // "kept" matches no case and leaves the journal as it was.
        switch (journal)
        {
            case "lost":
                File.Delete(wal);
                break;
            case "cut in half":
                File.WriteAllBytes(wal, bytes[..(bytes.Length / 2)]);
                break;
            case "flipped bits":
                for (var flip = 0; flip < 8; flip++)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(wal, bytes);
                break;
        }

        using var next = new SqliteStore(killed.Path);
        // The same answer is due in all four cases, so each flush must bring its save into save.db
        // itself and not leave it to the journal.
        Assert.Equal(("save 20", 10_020), (next.Get("player"), next.Get("item").Length));
        Assert.False(next.IsDamaged);
    }

    [Fact]
    public void A_damaged_save_takes_its_journal_along_when_it_is_set_aside()
    {
        using var store = new SqliteStore(folder.Path);
        Save(store, "kept", "kept");
        Assert.True(store.KeepBackup());
        Save(store, "lost", "lost");

        using var killed = KilledCopy();
        var journal = File.ReadAllBytes(Path.Combine(killed.Path, "save.db-wal"));
        // Only save.db is overwritten; the journal stays intact, to be compared after it has been
        // moved.
        File.WriteAllText(Path.Combine(killed.Path, "save.db"), "this is no database at all");

        using var next = new SqliteStore(killed.Path);
        Assert.True(next.IsDamaged && next.FallBackToBackup());
        Assert.Equal("kept", next.Get("player"));
        // Left under its old name, the journal would lie beside the restored save.db as if it
        // belonged to it.
        Assert.Equal(journal, File.ReadAllBytes(Path.Combine(killed.Path, "save.damaged-1.db-wal")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_older_than_its_backup_gives_way_to_it_unless_it_is_of_another_game(bool sameGame)
    {
        var older = Path.Combine(folder.Path, "older");
        // For the same game, "one" is the first save in the very folder that goes on to "five";
        // otherwise it comes from a store in a folder of its own.
        using (var first = new SqliteStore(sameGame ? folder.Path : older))
            Save(first, "one", "one");
        if (sameGame)
            File.Copy(SavePath, older + ".db");
        else
            File.Copy(Path.Combine(older, "save.db"), older + ".db");

        using (var later = new SqliteStore(folder.Path))
        {
            foreach (var text in (string[])["two", "three", "four"])
                Save(later, text, text);
            Assert.True(later.KeepBackup());
            Save(later, "five", "five");
        }
        // The later store is closed, so no journal of its saves remains beside the file put back.
        File.Copy(older + ".db", SavePath, overwrite: true);

        using var store = new SqliteStore(folder.Path);
        // An older save of the same game is behind its backup and counts as damaged. One from
        // another game cannot be compared that way and loads as it is.
        Assert.Equal(sameGame, store.IsDamaged);
        if (sameGame)
        {
            Assert.True(store.FallBackToBackup());
            Assert.Contains(log.Lines, line => line.Contains("set aside") && line.Contains("later save"));
        }
        // The backup was taken after "four", so "five" is gone with the replaced file.
        Assert.Equal(sameGame ? "four" : "one", store.Get("player"));
    }

    [Fact]
    public void A_kill_inside_the_first_write_of_a_new_save_leaves_a_journal_that_the_next_start_plays_back()
    {
        using var writer = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        writer.Open();
        // A cache of two pages forces the unfinished update out to save.db before any commit, so
        // the file is half changed and its rollback journal is needed to restore "whole".
        using var command = new SqliteCommand(
            "CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT); PRAGMA cache_size = 2;" +
            "INSERT INTO store VALUES ('player', 'whole'); BEGIN; UPDATE store SET value = 'half' || randomblob(100000);", writer);
        command.ExecuteNonQuery();
        using var killed = KilledCopy();
        Assert.True(File.Exists(Path.Combine(killed.Path, "save.db-journal")));

        using var next = new SqliteStore(killed.Path);
        Assert.Equal("whole", next.Get("player"));
    }

    [Fact]
    public void A_save_without_a_seal_put_back_beside_a_sealed_backup_gives_way_to_it()
    {
        using (var sealedGame = new SqliteStore(folder.Path))
        {
            Save(sealedGame, "sealed", "sealed");
            Assert.True(sealedGame.KeepBackup());
        }
        File.Delete(SavePath);
        // With save.db deleted, the helper's connection creates it anew, this time without a seal.
        Sql("CREATE TABLE store(key TEXT PRIMARY KEY, value TEXT)");
        Sql("INSERT INTO store VALUES ('player', 'old'), ('item', 'old')");

        using var store = new SqliteStore(folder.Path);
        Assert.True(store.IsDamaged && store.FallBackToBackup());
        Assert.Equal("sealed", store.Get("player"));
    }

    /// <summary>What a kill leaves of the folder: the files as they are while the store still has them open.</summary>
    ScratchFolder KilledCopy()
    {
        // The caller owns the returned folder and disposes it.
        var copy = new ScratchFolder();
        // A dead process holds no lock, so save.lock is not copied.
        foreach (var file in Directory.GetFiles(folder.Path).Where(file => !file.EndsWith("save.lock", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>
    /// Gives the offset of the first match of the UTF-8 bytes, or -1 if there is none.
    /// </summary>
    static int IndexOf(byte[] file, string text) => file.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Returns the result of the flush, so a caller can assert on it or expect it to fail.
    /// </summary>
    static bool Save(SqliteStore store, string player, string item)
    {
        store.Set("player", player);
        store.Set("item", item);
        return store.Flush();
    }

    /// <summary>A full disk is no fault of the file's mode, and the player is told to make room instead.</summary>
    [Theory]
    [InlineData("SQLite", 13, StoreFault.NoRoom)]
    [InlineData("SQLite", 14, StoreFault.SaveNotOpened)]
    [InlineData("SQLite", 8, StoreFault.SaveNotOpened)]
    [InlineData("system", 28, StoreFault.NoRoom)]
    [InlineData("system", unchecked((int)0x80070070), StoreFault.NoRoom)]
    [InlineData("system", 13, StoreFault.SaveNotOpened)]
    [InlineData("access", 0, StoreFault.SaveNotOpened)]
    public void A_save_that_cannot_be_opened_tells_a_full_disk_apart(string from, int code, StoreFault fault)
    {
        // The code alone does not decide: 13 means NoRoom from SQLite but SaveNotOpened from the
        // system, so the type of the exception counts too. For "access" the code is not used.
        Exception cause = from switch
        {
            "SQLite" => new SqliteException("refused", code),
            "system" => new IOException("refused", code),
            _ => new UnauthorizedAccessException(),
        };
        Assert.Equal(fault, StoreException.OfSave(cause));
    }

    static bool Save(SqliteStore store, string text)
    {
        store.Set("player", text);
        store.Set("item", text);
        return store.Flush();
    }

    /// <summary>
    /// Works on a connection of its own, unpooled so that closing it lets go of the file, and
    /// creates save.db if it is missing. Returns the first column of the first row, or null when
    /// there is no row.
    /// </summary>
    object? Sql(string sql)
    {
        using var database = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }
}
