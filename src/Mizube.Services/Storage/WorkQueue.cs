using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mizube.Services;

/// <summary>
/// Runs all work on one thread, with group commit: the requests that are waiting share one transaction and one flush to the disk,
/// and none is answered before that flush. When one of them fails, or the transaction does, they are run again apart, so that a
/// write that fails fails alone: first each in a savepoint of its own, then, if the transaction still fails (a full disk fails
/// it at the commit), each in a transaction of its own, where a request that only reads writes nothing and cannot fail for want
/// of room. A write that would take more than the <see cref="DatabaseRoom"/> is refused, and the others go on. A job whose own
/// transaction the storage cannot write, as on a full disk, is answered by its reads alone when it has them. Between batches it
/// does the storage's <see cref="Upkeep"/>.
/// </summary>
sealed class WorkQueue : IDisposable
{
    const int MaxBatch = 64;

    readonly BlockingCollection<Job> waiting = [];
    readonly Database db;
    readonly DatabaseRoom room;
    readonly string log;
    readonly Checkpointer checkpointer;
    readonly Upkeep upkeep = new(TimeProvider.System);
    readonly TimeProvider clock;
    readonly Thread thread;
    long lastStamp;

    public WorkQueue(string file, TimeProvider clock, DatabaseRoom room)
    {
        db = new(file);
        try
        {
            room.Apply(db);
        }
        catch
        {
            db.Dispose();
            throw;
        }
        (this.room, log) = (room, file + "-wal");
        checkpointer = new(new Database(file));
        this.clock = clock;
        thread = new Thread(Serve) { Name = "Online services", IsBackground = true };
        thread.Start();
    }

    /// <param name="work">The work, which may be run more than once (see <see cref="Work"/>).</param>
    /// <param name="cancel">Drops the work if it has not been run yet.</param>
    /// <param name="undo">Undoes what the work did beside the database, before it is run again.</param>
    /// <param name="reads">The work without its writes, which answers when the storage cannot write the work's own transaction.</param>
    public Task<string> RunAsync(Work work, CancellationToken cancel, Action? undo = null, Work? reads = null)
    {
        var job = new Job(work, cancel, undo, reads);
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
                KeepLogShort();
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

    /// <summary>A log that has grown long while the checkpointer could not keep up is emptied here, before more is written to it.</summary>
    void KeepLogShort()
    {
        if (!LogIsLong())
            return;
        try
        {
            db.Number("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // A full disk; the log cannot grow either.
        }
    }

    bool LogIsLong() => new FileInfo(log) is { Exists: true, Length: var length } && length > room.LongLogBytes;

    void ServeBatch(Job first)
    {
        List<Job> batch = [first];
        var jobFailed = false;
        try
        {
            db.InTransaction(() =>
            {
                var before = DatabaseRoom.OtherPagesUsed(db);
                jobFailed = !first.Run(db, Now());
                while (!jobFailed && batch.Count < MaxBatch && !LogIsLong() && waiting.TryTake(out var next))
                {
                    batch.Add(next);
                    jobFailed = !next.Run(db, Now());
                }

                // Which of them took more than there is room for shows when each is run apart.
                jobFailed = jobFailed || room.Overgrown(db, before, single: false);
                if (jobFailed)
                    throw new RunApartException();
            });
        }
        catch (Exception failure) when (failure is SqliteException or RunApartException)
        {
            // A job failed, with whatever it had written, or the commit did; none of the batch has changed anything.
            if (!jobFailed || !ServeInSavepoints(batch))
                ServeEachAlone(batch);
            checkpointer.NoteCommit();
            return;
        }
        batch.ForEach(job => job.Settle());
        checkpointer.NoteCommit();
    }

    /// <summary>Runs the batch again in one transaction, each job in a savepoint; false if the transaction failed as a whole.</summary>
    bool ServeInSavepoints(List<Job> batch)
    {
        try
        {
            db.InTransaction(() =>
            {
                foreach (var job in batch)
                {
                    job.Undo();
                    db.Execute("SAVEPOINT job");
                    if (!RunWithinRoom(job))
                        db.Execute("ROLLBACK TO job"); // Fails, and so ends this pass, when SQLite has rolled back the transaction.
                    db.Execute("RELEASE job");
                }
            });
        }
        catch (SqliteException)
        {
            return false;
        }
        batch.ForEach(job => job.Settle());
        return true;
    }

    void ServeEachAlone(List<Job> batch)
    {
        foreach (var job in batch)
        {
            job.Undo();
            try
            {
                db.InTransaction(() =>
                {
                    if (!RunWithinRoom(job))
                        throw new RunApartException();
                });
            }
            catch (SqliteException failure)
            {
                if (!CannotWrite(failure) || !AnswerReads(job))
                    job.Fail(failure);
                continue;
            }
            catch (RunApartException)
            {
                // Rolled back, and the job's own failure is its answer.
            }
            job.Settle();
        }
    }

    static bool CannotWrite(SqliteException failure) => failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR;

    /// <summary>Answers a job by its reads alone, which write nothing; false if it has none, or they failed too.</summary>
    bool AnswerReads(Job job)
    {
        if (!job.HasReads)
            return false;
        job.Undo();
        try
        {
            db.InTransaction(() =>
            {
                if (!job.RunReads(db, Now()))
                    throw new RunApartException();
            });
        }
        catch (Exception failure) when (failure is SqliteException or RunApartException)
        {
            return false;
        }
        job.Settle();
        return true;
    }

    /// <summary>Runs a job apart from the others; false if it failed, or took more than there is room for, and must be rolled back.</summary>
    bool RunWithinRoom(Job job)
    {
        var before = DatabaseRoom.OtherPagesUsed(db);
        if (!job.Run(db, Now()))
            return false;
        if (!room.Overgrown(db, before, single: true))
            return true;
        job.HasNoRoom();
        return false;
    }

    Moment Now()
    {
        var now = clock.GetLocalNow();
        lastStamp = Math.Max(lastStamp + 1, now.UtcTicks);
        return new(now.DateTime, lastStamp);
    }

    /// <summary>Ends a transaction in which a job has failed, so that the batch is run again apart.</summary>
    sealed class RunApartException : Exception;

    sealed class Job(Work work, CancellationToken cancel, Action? undo, Work? reads) : TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        string text = "";
        Exception? failure;
        bool ran;

        /// <summary>Runs the work, unless its caller has given up; false if the storage failed it, with whatever it had written.</summary>
        // A caller that has given up must not have its mail taken out of the box.
        // A refusal is this request's alone, and the others go on. Nothing of it is undone: work refuses before it changes anything
        // (see Work).
        public bool Run(Database db, Moment now) => Run(work, db, now);

        public bool HasReads => reads is not null;

        public bool RunReads(Database db, Moment now) => Run(reads!, db, now);

        bool Run(Work run, Database db, Moment now)
        {
            ran = true;
            (text, failure) = ("", null);
            if (cancel.IsCancellationRequested)
            {
                failure = new OperationCanceledException(cancel);
                return true;
            }
            try
            {
                text = run(db, now);
            }
            catch (RefusedException refused)
            {
                failure = refused;
            }
            catch (SqliteException failed)
            {
                // Beyond the file's pages; or, rarely, a full disk that a transaction larger than the page cache meets before its
                // commit, for which the answer is no lie either.
                failure = failed.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL ? NoRoom() : failed;
                return false;
            }
            return true;
        }

        public void HasNoRoom() => failure = NoRoom();

        static RefusedException NoRoom() => new(DatabaseRoom.Refusal, Answer.NoRoom);

        /// <summary>Before the work is run again.</summary>
        public void Undo()
        {
            if (ran)
                undo?.Invoke();
        }

        /// <summary>Answers, once what the work wrote has been committed.</summary>
        public void Settle()
        {
            switch (failure)
            {
                case null:
                    TrySetResult(text);
                    break;
                case OperationCanceledException:
                    TrySetCanceled(cancel);
                    break;
                default:
                    TrySetException(failure);
                    break;
            }
        }

        public void Fail(Exception failed) => TrySetException(failed);
    }
}
