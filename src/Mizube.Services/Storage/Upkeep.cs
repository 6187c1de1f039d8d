namespace Mizube.Services;

/// <summary>
/// The storage's own work, which no request asks for: saves past their week and players past their day are deleted, and the pages
/// that they leave free are given back to the file system. It goes in small steps on the storage thread, between the requests'
/// batches, so that a request that comes meanwhile waits for one short step at most.
/// </summary>
sealed class Upkeep
{
    // Some free pages stay for the rows that come next; more are given back a few megabytes at a time.
    const int FreePagesKept = 1024;
    const string GiveBack = "PRAGMA incremental_vacuum(2048)";

    // While there is work, the rest between steps lets the checkpointer copy the log, so that the log starts over and stays short.
    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(20), Look = TimeSpan.FromSeconds(1);

    long due;

    public bool IsDue => Environment.TickCount64 >= due;

    /// <summary>Until the next step.</summary>
    public TimeSpan Wait => TimeSpan.FromMilliseconds(Math.Max(0, due - Environment.TickCount64));

    /// <summary>One step in a transaction of its own; tells whether it changed anything.</summary>
    public bool Step(Database db, Moment now)
    {
        var worked = false;
        try
        {
            // One kind of work a step. Expired saves go before pages are given back, which would scatter the pages of the others.
            db.InTransaction(() => worked = MovedSaves.Expire(db, now) || Presence.Expire(db, now) || GaveBack(db));
        }
        finally
        {
            due = Environment.TickCount64 + (long)(worked ? Rest : Look).TotalMilliseconds;
        }
        return worked;
    }

    static bool GaveBack(Database db)
    {
        if (db.Number("PRAGMA freelist_count") <= FreePagesKept)
            return false;
        db.Execute(GiveBack);
        return true;
    }
}
