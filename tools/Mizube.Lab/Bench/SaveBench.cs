using System.Diagnostics;
using Mizube.Engine;
using Mizube.Game;
using Mizube.Harness;

namespace Mizube.Lab;

/// <summary>Measures one whole save to a real save.db: a player who has met every item, with both documents changed each time.</summary>
static class SaveBench
{
    const int WarmUp = 50, Saves = 200;
    const double MaxMedianMs = 8;

    public static bool Run()
    {
        using var folder = new ScratchFolder();
        using var store = new SqliteStore(folder.Path);
        Host.Current = new Host { Log = new MemoryLog(), Store = store };
        StartVeteran();

        var times = Enumerable.Range(0, WarmUp + Saves).Select(TimeOneSave).ToList().Skip(WarmUp).Order().ToList();
        var median = times[Saves / 2];
        Console.WriteLine($"save: {(store.Get("player").Length + store.Get("item").Length) / 1000} thousand characters, flushed to disk");
        return Target.Check(median <= MaxMedianMs, $"median {median:F1} ms (at most {MaxMedianMs}), slowest {times[^1]:F1} ms");
    }

    static void StartVeteran()
    {
        my.first_init();
        my.item_data_load();
        my.load_mode2();
        foreach (var index in my.items_where(i => my.item_d[i].name != ""))
            (my.item[index].have, my.item[index].get_num) = (3, 1200);
    }

    static double TimeOneSave(int round)
    {
        // Counts of changing length shift the whole item document, which is the dearest case for the database.
        my.gold = round;
        my.item[1].get_num = round % 2 == 0 ? round : round * 1000;
        var started = Stopwatch.GetTimestamp();
        if (!my.save_mode3(0))
            throw new IOException("the save failed");
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
