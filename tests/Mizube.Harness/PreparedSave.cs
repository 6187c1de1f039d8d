namespace Mizube.Harness;

/// <summary>A saved game, told as what is changed in a new one.</summary>
public sealed record PreparedSave(Action Prepare)
{
    /// <summary>This save with more changed in it.</summary>
    public PreparedSave With(Action change) => new(Prepare + change);

    /// <summary>This save holding that many of each of these items.</summary>
    public PreparedSave Holding(int count, params string[] items) => With(() =>
    {
        foreach (var item in items.Select(name => my.item[my.item_num(name)]))
            (item.have, item.get_num, item.unlock) = (count, Math.Max(item.get_num, count), 1);
    });

    public PreparedSave Holding(params string[] items) => Holding(1, items);

    /// <summary>Writes it into the running host's store.</summary>
    public void Write()
    {
        RunState.Reset();
        my.first_init();
        my.item_data_load();
        my.load_mode2();
        Prepare();
        my.save_mode2();
    }
}
