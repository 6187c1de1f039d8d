using System.Runtime.InteropServices;

namespace Mizube.Desktop;

/// <summary>Has the GNU C library give back the memory of pictures that are dropped. By itself it keeps that for each thread that drew one.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, MaxArenas = -8;
    const int OwnMappingBytes = 1 << 20, Arenas = 1;

    /// <summary>More than software OpenGL takes and frees in a frame, which must not go back to the system each time.</summary>
    const int SlackBytes = 16 << 20;

    public static void KeepSmall()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        mallopt(MapThreshold, OwnMappingBytes);
        mallopt(TrimThreshold, SlackBytes);
        mallopt(MaxArenas, Arenas);
    }
}
