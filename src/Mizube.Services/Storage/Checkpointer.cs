using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// Copies the write-ahead log into the database on a thread of its own. Left to itself SQLite does that inside a commit, and the
/// more players are stored, the more scattered the pages and the longer every waiting request is held up.
/// </summary>
sealed class Checkpointer : IDisposable
{
    // Only the writer's own checkpoint lets a busy log start over; the pause is its chance, with little left to copy.
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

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
            while (committed.WaitOne() && !stopping)
            {
                try
                {
                    db.Execute("PRAGMA wal_checkpoint(PASSIVE)");
                }
                catch (SqliteException)
                {
                    // Nothing is lost: the log keeps the pages, and a failing disk shows in the writer's answers.
                }
                Thread.Sleep(Pause);
            }
        }
    }
}
