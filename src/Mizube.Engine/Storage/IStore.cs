namespace Mizube.Engine;

/// <summary>The persistent key-value store, with one backup of itself.</summary>
public interface IStore
{
    /// <summary>What is on the device could not be read. Such a store reads as empty and refuses to flush.</summary>
    bool IsDamaged { get; }

    /// <summary>The value of a key, or the empty text.</summary>
    string Get(string key);

    void Set(string key, string value);

    /// <summary>Sets a value given as UTF-8, which spares a large document the way into text and back. The bytes are copied.</summary>
    void Set(string key, ReadOnlySpan<byte> utf8) => Set(key, System.Text.Encoding.UTF8.GetString(utf8));

    /// <summary>Commits all changed keys at once, durably. On false the device holds what it held, and the next flush tries again.</summary>
    bool Flush();

    /// <summary>Makes what was last flushed the backup.</summary>
    bool KeepBackup();

    /// <summary>Copies what was last flushed under a label of its own, where later backups leave it alone.</summary>
    bool KeepCopy(string label);

    /// <summary>Sets the present contents aside, never to be overwritten, and goes on with the backup; with none, empty and false.</summary>
    bool FallBackToBackup();
}
