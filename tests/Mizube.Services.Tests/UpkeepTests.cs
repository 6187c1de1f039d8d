namespace Mizube.Services.Tests;

/// <summary>Expiry gives free pages back in steps held to their time, however quickly the steps before them went.</summary>
public sealed class UpkeepTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("mizube-upkeep-").FullName;
    readonly Database db;

    public UpkeepTests()
    {
        // Some 16 MB of saves between live tents, deleted: the free pages lie among the tents, whose rows must move into them.
        db = new Database(Path.Combine(dataDir, OnlineServices.DatabaseFile));
        var save = "#{{}#{" + new string('x', 64 << 10);
        var layout = "9000,9100," + string.Concat(Enumerable.Range(0, 150).Select(i => $"{i % 7 - 3}_{i % 5}_{9200 + i}_0,"));
        db.InTransaction(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                db.Execute("INSERT INTO moved_saves (player, uploaded, bytes, documents) VALUES (?1, 0, ?2, ?3)", $"P{i},1", save.Length, save);
                for (var tent = 0; tent < 20; tent++)
                    db.Execute("INSERT INTO tents (owner, fields) VALUES (?1, ?2)", $"T{i}-{tent},1", $"T{i}-{tent},1,2026/06/01,{layout}");
            }
        });
        db.InTransaction(() => db.Execute("DELETE FROM moved_saves"));
    }

    public void Dispose()
    {
        db.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact(Timeout = 30_000)]
    public Task AStepRightAfterQuickOnesStopsAtItsTimeWhenThePagesGoSlowly() => Task.Run(() =>
    {
        var timing = new SteppedTime();
        var upkeep = new Upkeep(timing);
        Assert.InRange(db.Number("PRAGMA freelist_count"), 7_000, 9_000);

        // Pieces that go quickly, as where free pages lie at the end of the file, then as slowly as where live rows must be moved.
        timing.Look = TimeSpan.FromMilliseconds(2);
        var quick = Steps(upkeep, 10);
        timing.Look = TimeSpan.FromMilliseconds(30);
        var slow = Steps(upkeep, 5);

        // Each slow step gives back a single piece, the first as well; the quick steps gave back several pieces each.
        Assert.All(slow, pages => Assert.Equal(Upkeep.PagesAPiece, pages));
        Assert.All(quick, pages => Assert.InRange(pages, 2 * Upkeep.PagesAPiece, 2048));
    });

    /// <summary>Runs the upkeep's steps and tells how many free pages each gave back.</summary>
    List<long> Steps(Upkeep upkeep, int steps)
    {
        List<long> given = [];
        for (var i = 0; i < steps; i++)
        {
            var before = db.Number("PRAGMA freelist_count");
            Assert.True(upkeep.Step(db, new(new DateTime(2026, 6, 1, 12, 0, 0), new DateTime(2026, 6, 1, 3, 0, 0).Ticks)));
            given.Add(before - db.Number("PRAGMA freelist_count"));
        }
        return given;
    }

    /// <summary>A clock that moves on whenever it is read, as though the work since the last look had taken that long.</summary>
    sealed class SteppedTime : TimeProvider
    {
        long ticks;

        public TimeSpan Look { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks += Look.Ticks;
    }
}
