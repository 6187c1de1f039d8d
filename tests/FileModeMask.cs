using System.Runtime.InteropServices;

namespace Mizube.Testing;

/// <summary>
/// The process's file-mode mask, which takes its bits away from the mode of each file and folder that is made. A test that shows
/// that something is made private sets a mask that would leave it open, and has the old one back however the test ends. The mask
/// is the whole process's.
/// </summary>
static class FileModeMask
{
    /// <summary>Sets the mask until the result is disposed.</summary>
    public static IDisposable Set(uint mask) => new Restore(Exchange(mask));

    sealed class Restore(uint before) : IDisposable
    {
        public void Dispose() => Exchange(before);
    }

    /// <summary>Sets the mask and gives the one before it.</summary>
    [DllImport("libc", EntryPoint = "umask")]
    static extern uint Exchange(uint mask);
}
