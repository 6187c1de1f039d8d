using System.Diagnostics;

namespace Mizube.Services;

/// <summary>
/// The storage's own work, which no request asks for: saves past their week and players past their day are deleted, and the pages
/// that they leave free are given back to the file system. It goes in small steps on the storage thread, between the requests'
/// batches, so that a request that comes meanwhile waits for one short step at most.
/// </summary>
sealed class Upkeep
{
    // Some free pages stay for the rows that come next; more are given back a few at a time. Moving a page costs little when the
    // free pages lie at the end of the file and far more when live rows lie beyond them and must be moved into the gaps, each
    // with the pages that point to it, so the pages that a step gives back follow how long the last step took.
    const int FreePagesKept = 1024, LeastGivenBack = 16, MostGivenBack = 2048;
    static readonly TimeSpan StepTime = TimeSpan.FromMilliseconds(20);

    // While there is work, the rest between steps lets the checkpointer copy the log, so that the log starts over and stays short.
    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(20), Look = TimeSpan.FromSeconds(1);

    long due;
    int givenBack = LeastGivenBack;

    public bool IsDue => Environment.TickCount64 >= due;

    /// <summary>Until the next step.</summary>
    public TimeSpan Wait => TimeSpan.FromMilliseconds(Math.Max(0, due - Environment.TickCount64));

    /// <summary>One step in a transaction of its own; tells whether it changed anything.</summary>
    public bool Step(Database db, Moment now)
    {
        var worked = false;
        var gaveBack = false;
        var took = Stopwatch.StartNew();
        try
        {
            // One kind of work a step. Expired saves go before pages are given back, which would scatter the pages of the others.
            db.InTransaction(() => worked = MovedSaves.Expire(db, now) || Presence.Expire(db, now) || (gaveBack = GaveBack(db)));
        }
        finally
        {
            due = Environment.TickCount64 + (long)(worked ? Rest : Look).TotalMilliseconds;
        }

        // The commit, which writes every moved page to the log and flushes it, is most of the time.
        if (gaveBack)
            givenBack = took.Elapsed > StepTime ? Math.Max(LeastGivenBack, givenBack / 2)
                : took.Elapsed < StepTime / 2 ? Math.Min(MostGivenBack, givenBack + givenBack / 4)
                : givenBack;
        return worked;
    }

    bool GaveBack(Database db)
    {
        if (db.Number("PRAGMA freelist_count") <= FreePagesKept)
            return false;
        db.Execute($"PRAGMA incremental_vacuum({givenBack})");
        return true;
    }
}
