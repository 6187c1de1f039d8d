namespace Mizube.Lab;

/// <summary>A real game's save that carries its number all through both documents, so that a mix of two saves cannot pass for one.</summary>
static class NumberedSave
{
    const int ItemsApart = 100;

    /// <summary>Starts as the game does, as far as its load.</summary>
    public static SqliteStore Open(string folder)
    {
        var store = new SqliteStore(folder);
        Host.Current = new Host { Log = new MemoryLog(), Store = store };
        RunState.Reset();
        my.first_init();
        my.load_mode2();
        return store;
    }

    /// <summary>The number of the game that is loaded; null if that is a new game or a mix.</summary>
    public static int? Loaded => my.name != "" && Marks.All(item => my.item[item].get_num == Mark(my.pop)) ? my.pop : null;

    public static bool Save(int number)
    {
        (my.name, my.pop) = ("たろう", number);
        foreach (var item in Marks)
            my.item[item].get_num = Mark(number);
        return my.save_mode3(0);
    }

    static IEnumerable<int> Marks => Enumerable.Range(0, my.max_item / ItemsApart).Select(i => i * ItemsApart);

    /// <summary>Its length changes from save to save, so that every page of the file is written anew.</summary>
    static int Mark(int number) => number % 2 == 0 ? number : number * 100;
}
