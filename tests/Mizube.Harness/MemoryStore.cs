namespace Mizube.Harness;

/// <summary>A store without a disk. Only what was flushed survives <see cref="Reopen"/>.</summary>
public sealed class MemoryStore : IStore
{
    readonly Dictionary<string, string> unflushed = [];

    /// <summary>What is "on the device".</summary>
    public Dictionary<string, string> Flushed { get; private set; } = [];

    public Dictionary<string, string>? Backup { get; set; }

    public Dictionary<string, Dictionary<string, string>> Copies { get; } = [];

    public List<Dictionary<string, string>> SetAside { get; } = [];

    /// <summary>While true every write fails, as on a full disk.</summary>
    public bool IsFull { get; set; }

    /// <summary>While true a copy takes the last of the room.</summary>
    public bool FillsUpWithCopy { get; set; }

    public bool IsDamaged => false;

    public string Get(string key) => unflushed.GetValueOrDefault(key) ?? Flushed.GetValueOrDefault(key, "");

    public void Set(string key, string value) => unflushed[key] = value;

    public bool Flush() => Write(() =>
    {
        foreach (var (key, value) in unflushed)
            Flushed[key] = value;
        unflushed.Clear();
    });

    public bool KeepBackup() => Write(() => Backup = new(Flushed));

    public bool KeepCopy(string label) => Write(() => (Copies[label], IsFull) = (new(Flushed), FillsUpWithCopy));

    public bool FallBackToBackup()
    {
        var hasBackup = Backup is not null;
        SetAside.Add(Flushed);
        (Flushed, Backup) = (Backup ?? [], null);
        unflushed.Clear();
        return hasBackup;
    }

    /// <summary>The store as the next run finds it.</summary>
    public MemoryStore Reopen()
    {
        unflushed.Clear();
        return this;
    }

    bool Write(Action write)
    {
        if (IsFull)
            return false;
        write();
        return true;
    }
}
