/*
 * Opens real stores on one scratch folder to check that the lock outlasts the deletion of its file
 * and ends with the store that took it, even if a program started meanwhile lives on.
 */
using System.Diagnostics;

namespace Mizube.Engine.Tests;

/// <summary>One game to a data folder, whatever is tidied away from the folder while it runs.</summary>
public sealed class FolderLockTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public FolderLockTests() => Host.Current = new Host { Log = new MemoryLog(), Store = new MemoryStore() };

    string LockPath => Path.Combine(folder.Path, "save.lock");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_is_refused_even_after_save_lock_was_deleted_and_let_in_once_the_first_ends()
    {
        // Windows deletes no file that is open, so there save.lock cannot go while the game runs.
        if (OperatingSystem.IsWindows())
            return;
        using (var first = new SqliteStore(folder.Path))
        {
            // On Unix this removes the name while the first store's open file lives on, so a lock
            // that rested on finding save.lock here would let a second game in.
            File.Delete(LockPath);

            var refusal = Assert.Throws<StoreException>(() => new SqliteStore(folder.Path));
            Assert.Equal($"Another game is already running on the data folder {folder.Path}.", refusal.Message);
            first.Set("player", "たろう");
            Assert.True(first.Flush());
        }

        using var next = new SqliteStore(folder.Path);
        Assert.Equal("たろう", next.Get("player"));
    }

    [Fact]
    public void A_program_that_the_game_started_does_not_keep_the_folder_after_the_game_ends()
    {
        if (OperatingSystem.IsWindows())
            return;
        Process helper;
        // The helper starts while the store is open and outlives it, so a lock handle passed down
        // to it would still hold the folder.
        using (new SqliteStore(folder.Path))
            helper = Process.Start(new ProcessStartInfo("sleep", "30") { RedirectStandardInput = true })!;
        try
        {
            // Opening is the check: a refusal would throw.
            new SqliteStore(folder.Path).Dispose();
        }
        finally
        {
            helper.Kill();
            helper.Dispose();
        }
    }
}
