namespace Mizube.Services;

/// <summary>
/// The storage's own work, which no request asks for: saves past their week and players past their day are deleted, and the pages
/// that they leave free are given back to the file system. It goes in small steps on the storage thread, between the requests'
/// batches, so that a request that comes meanwhile waits for one short step at most.
/// </summary>
/// <param name="timing">What a step's time is measured by.</param>
sealed class Upkeep(TimeProvider timing)
{
    /// <summary>The free pages that a step gives back at a time, until its time is up.</summary>
    public const int PagesAPiece = 16;

    // Some free pages stay for the rows that come next; more are given back a piece at a time. Moving a page costs little when the
    // free pages lie at the end of the file and far more when live rows lie beyond them and must be moved into the gaps, each
    // with the pages that point to it, and the one kind follows the other without warning: so a step looks at its time after each
    // piece, and the step before tells nothing. The most that a step gives back keeps its commit, which writes what moved to the
    // log and flushes it, short as well.
    const int FreePagesKept = 1024, MostGivenBack = 2048;
    static readonly TimeSpan StepTime = TimeSpan.FromMilliseconds(20);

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

    bool GaveBack(Database db)
    {
        var beyondKept = db.Number("PRAGMA freelist_count") - FreePagesKept;
        if (beyondKept <= 0)
            return false;
        var started = timing.GetTimestamp();
        var given = 0L;
        do
        {
            var piece = Math.Min(PagesAPiece, beyondKept - given);
            db.Execute($"PRAGMA incremental_vacuum({piece})");
            given += piece;
        }
        while (given < Math.Min(beyondKept, MostGivenBack) && timing.GetElapsedTime(started) < StepTime);
        return true;
    }
}
