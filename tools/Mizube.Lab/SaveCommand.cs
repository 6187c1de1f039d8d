using Mizube.Desktop;

namespace Mizube.Lab;

/// <summary>Writes a prepared save into a data folder, so that any stage of the game can be played in the real window.</summary>
public static class SaveCommand
{
    public const string Usage = "early|middle|late --data-dir DIR";

    static readonly Dictionary<string, PreparedSave> Named = new() { ["early"] = Saves.Early, ["middle"] = Saves.Middle, ["late"] = Saves.Late };

    public static int Run(string[] args)
    {
        if (args is not [var name, "--data-dir", [_, ..] chosen] || !Named.TryGetValue(name, out var save))
        {
            Console.Error.WriteLine($"usage: ./lab save {Usage}");
            return 2;
        }
        try
        {
            var folder = DataFolder.Prepare(chosen);
            Write(save, folder);
            Console.WriteLine($"Wrote the {name} save. To play it: ./play --data-dir {folder}");
            return 0;
        }
        catch (Exception fault) when (fault is StartupException or StoreException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    public static void Write(PreparedSave save, string folder)
    {
        // Prepared apart from the folder, so that nothing of a game that is already there gets mixed in.
        var prepared = new MemoryStore();
        Host.Current = new Host { Log = new MemoryLog(), Store = prepared };
        save.Write();

        using var store = new SqliteStore(folder);
        if (store.Get("player") != "" && !store.KeepCopy("before-lab"))
            throw new StartupException($"cannot keep a copy of the game that is in {folder}");
        foreach (var key in (string[])["player", "item"])
            store.Set(key, prepared.Get(key));
        if (!store.Flush())
            throw new StartupException($"cannot write the save in {folder}");
    }
}
