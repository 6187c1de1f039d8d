using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// Runs all work on one thread, with group commit: the requests that are waiting share one transaction and one flush to the disk,
/// and none is answered before that flush. If the transaction fails, all of them fail and none has changed anything. Between
/// batches it does the storage's <see cref="Upkeep"/>.
/// </summary>
sealed class WorkQueue : IDisposable
{
    const int MaxBatch = 64;

    readonly BlockingCollection<Job> waiting = [];
    readonly Database db;
    readonly Checkpointer checkpointer;
    readonly Upkeep upkeep = new();
    readonly TimeProvider clock;
    readonly Thread thread;
    long lastStamp;

    public WorkQueue(string file, TimeProvider clock)
    {
        db = new(file);
        checkpointer = new(new Database(file));
        this.clock = clock;
        thread = new Thread(Serve) { Name = "Online services", IsBackground = true };
        thread.Start();
    }

    public Task<string> RunAsync(Work work, CancellationToken cancel)
    {
        var job = new Job(work, cancel);
        waiting.Add(job, CancellationToken.None);
        return job.Task;
    }

    /// <summary>The work that waits for its turn, not counting what the storage thread has in hand.</summary>
    public int Waiting => waiting.Count;

    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
    }

    void Serve()
    {
        using (db)
        using (checkpointer)
        {
            while (!waiting.IsCompleted)
            {
                if (upkeep.IsDue)
                    KeepUp();
                if (waiting.TryTake(out var first, upkeep.Wait))
                    ServeBatch(first);
            }
        }
    }

    void KeepUp()
    {
        try
        {
            if (upkeep.Step(db, Now()))
                checkpointer.NoteCommit();
        }
        catch (SqliteException)
        {
            // It is tried again later; a failing disk shows in the requests' answers.
        }
    }

    void ServeBatch(Job first)
    {
        List<Job> batch = [first];
        try
        {
            db.InTransaction(() =>
            {
                first.Run(db, Now());
                while (batch.Count < MaxBatch && waiting.TryTake(out var next))
                {
                    batch.Add(next);
                    next.Run(db, Now());
                }
            });
            batch.ForEach(job => job.Acknowledge());
            checkpointer.NoteCommit();
        }
        catch (Exception failure)
        {
            batch.ForEach(job => job.TrySetException(failure));
        }
    }

    Moment Now()
    {
        var now = clock.GetLocalNow();
        lastStamp = Math.Max(lastStamp + 1, now.UtcTicks);
        return new(now.DateTime, lastStamp);
    }

    sealed class Job(Work work, CancellationToken cancel) : TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        string text = "";

        // A caller that has given up must not have its mail taken out of the box.
        // A refusal is this request's alone, and the others go on. Nothing of it is undone: work refuses before it changes anything
        // (see Work).
        public void Run(Database db, Moment now)
        {
            if (cancel.IsCancellationRequested)
                SetCanceled(cancel);
            else
            {
                try
                {
                    text = work(db, now);
                }
                catch (RefusedException refused)
                {
                    TrySetException(refused);
                }
            }
        }

        public void Acknowledge() => TrySetResult(text);
    }
}
