using Microsoft.Extensions.Time.Testing;

namespace Mizube.Game.Tests;

/// <summary>The state and the rules without a scene, on a catalogue that holds only the rows which a test adds.</summary>
public abstract class BareGame
{
    int nextFreeIndex = 6000;

    protected BareGame() => Restart();

    protected MemoryStore Store { get; } = new();

    protected MemoryLog Diagnostics { get; } = new();

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    protected void Restart()
    {
        Host.Current = new Host { Log = Diagnostics, Store = Store.Reopen(), Clock = Time, Random = new Random(1) };
        RunState.Reset();
        my.first_init();
        my.item_d.AddRange(Enumerable.Range(0, my.max_item).Select(_ => new my.titem_d()));
        my.load_mode2();
    }

    protected int Add(my.titem_d row, int have = 0)
    {
        var index = nextFreeIndex++;
        my.item_d[index] = row;
        my.item_list.Clear();
        (my.item[index].have, my.item[index].get_num) = (have, have);
        return index;
    }

    /// <summary>Holds one of each of the items, whose names are separated by blanks.</summary>
    protected void Hold(string names)
    {
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Add(new() { name = name }, have: 1);
    }
}
