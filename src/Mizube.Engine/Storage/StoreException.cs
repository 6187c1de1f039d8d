using Microsoft.Data.Sqlite;

namespace Mizube.Engine;

/// <summary>The store cannot be opened. The message is one line, written for the player.</summary>
/// <param name="path">The data folder, or save.db where the fault is its own.</param>
public sealed class StoreException(StoreFault fault, string path, string message, Exception cause) : Exception(message, cause)
{
    /// <summary>ENOSPC as Linux and macOS number it, and Windows' two disks that are full, as .NET gives them.</summary>
    static readonly int[] FullDisk = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public StoreFault Fault { get; } = fault;

    public string Path { get; } = path;

    /// <summary>Why save.db could not be opened: a full disk, or else a file that the game may not read or write.</summary>
    public static StoreFault OfSave(Exception cause) => cause switch
    {
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => StoreFault.NoRoom,
        IOException io when FullDisk.Contains(io.HResult) => StoreFault.NoRoom,
        _ => StoreFault.SaveNotOpened,
    };
}
