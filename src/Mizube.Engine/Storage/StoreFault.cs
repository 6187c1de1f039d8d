namespace Mizube.Engine;

/// <summary>Why a store could not be opened, for a caller that tells the player in words of its own.</summary>
public enum StoreFault
{
    /// <summary>The data folder, or save.lock in it, cannot be made or written.</summary>
    FolderNotWritable,

    /// <summary>Another game holds the data folder.</summary>
    HeldByAnother,

    /// <summary>SQLite or the system refused save.db itself, or one of the files beside it.</summary>
    SaveNotOpened,

    /// <summary>The disk of the data folder is full.</summary>
    NoRoom,
}
