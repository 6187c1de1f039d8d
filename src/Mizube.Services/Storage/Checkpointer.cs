using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// Copies the write-ahead log into the database on a thread of its own. Left to itself SQLite does that inside a commit, and the
/// more players are stored, the more scattered the pages and the longer every waiting request is held up. Once the server has
/// been idle for a moment, it empties the log, so that a burst leaves no long log behind.
/// </summary>
sealed class Checkpointer : IDisposable
{
    // Only the writer's own checkpoint lets a busy log start over; the pause is its chance, with little left to copy.
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100), Idle = TimeSpan.FromSeconds(1);

    readonly AutoResetEvent committed = new(initialState: false);
    readonly Thread thread;
    volatile bool stopping;

    public Checkpointer(Database db)
    {
        thread = new Thread(() => Serve(db)) { Name = "Online services checkpoints", IsBackground = true };
        thread.Start();
    }

    public void NoteCommit() => committed.Set();

    public void Dispose()
    {
        stopping = true;
        committed.Set();
        thread.Join();
        committed.Dispose();
    }

    void Serve(Database db)
    {
        using (db)
        {
            var emptied = true;
            while (committed.WaitOne(Idle) is var written && !stopping)
            {
                if (written)
                {
                    Checkpoint(db, "PASSIVE");
                    emptied = false;
                    Thread.Sleep(Pause);
                }
                else if (!emptied) // It keeps the writer out for a moment, which matters little when nobody writes.
                    emptied = Checkpoint(db, "TRUNCATE");
            }
        }
    }

    /// <summary>Whether the whole log was copied.</summary>
    static bool Checkpoint(Database db, string mode)
    {
        try
        {
            return db.Number($"PRAGMA wal_checkpoint({mode})") == 0;
        }
        catch (SqliteException)
        {
            // Nothing is lost: the log keeps the pages, and a failing disk shows in the writer's answers.
            return false;
        }
    }
}
