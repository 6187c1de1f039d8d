using System.Runtime.InteropServices;

namespace Mizube.Engine;

/// <summary>
/// Holds a data folder for one game, through save.lock, opened for this game alone. On Linux and macOS a file that is open can
/// still be deleted, and a tidy-up of stray files that took save.lock would let a second game in beside the first, and the last
/// to save would win; so there the game also locks the folder itself, which a tidy-up of its files leaves in place.
/// </summary>
sealed class FolderLock : IDisposable
{
    const int ReadOnly = 0, Exclusive = 2, NoWait = 4;

    readonly FileStream lockFile;

    /// <summary>The descriptor of the locked folder, or -1.</summary>
    readonly int folderHandle;

    FolderLock(FileStream lockFile, int folderHandle) => (this.lockFile, this.folderHandle) = (lockFile, folderHandle);

    /// <exception cref="StoreException">The folder cannot be written, or another game holds it.</exception>
    public static FolderLock Take(string folder)
    {
        var lockFile = LockFile(folder);
        try
        {
            return new(lockFile, OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? LockFolder(folder) : -1);
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (folderHandle >= 0)
            close(folderHandle);
        lockFile.Dispose();
    }

    static FileStream LockFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, "save.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (IsHeldByAnother(fault.HResult))
        {
            throw HeldByAnother(folder, fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StoreException(StoreFault.FolderNotWritable, folder, $"Cannot write to the data folder {folder}: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// The descriptor of the folder, locked, or -1 where the folder cannot be locked (one that may not be read, or a network share
    /// without such locks), in which case save.lock alone holds it, as it does elsewhere.
    /// </summary>
    static int LockFolder(string folder)
    {
        // Not handed on to a program that the game starts, such as the browser, which would go on holding the folder.
        var closeOnStart = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;
        var handle = open(folder, ReadOnly | closeOnStart);
        if (handle < 0 || flock(handle, Exclusive | NoWait) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        close(handle);
        return IsHeldByAnother(error) ? throw HeldByAnother(folder, new IOException(Marshal.GetPInvokeErrorMessage(error), error)) : -1;
    }

    static StoreException HeldByAnother(string folder, Exception cause) =>
        new(StoreFault.HeldByAnother, folder, $"Another game is already running on the data folder {folder}.", cause);

    /// <summary>EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.</summary>
    static bool IsHeldByAnother(int error) => error is 11 or 35 or unchecked((int)0x80070020);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int handle, int operation);

    [DllImport("libc")]
    static extern int close(int handle);
}
