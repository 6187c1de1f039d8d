using System.Runtime.InteropServices;

namespace Mizube.Desktop;

/// <summary>Has the GNU C library give back the memory of pictures that are dropped. By itself it keeps that for each thread that drew one.</summary>
static unsafe class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, MaxArenas = -8;
    const int OwnMappingBytes = 1 << 20, Arenas = 1;

    /// <summary>More than software OpenGL takes and frees in a frame, which must not go back to the system each time.</summary>
    const int SlackBytes = 16 << 20;

    /// <summary>
    /// By itself the C library gives back only what is free at the top of its heap. Pictures of many sizes come and go below it, and
    /// leave whole pages free between those still in use.
    /// </summary>
    static readonly TimeSpan GiveBackEvery = TimeSpan.FromSeconds(1);

    static int givingBack;

    public static void KeepSmall()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        mallopt(MapThreshold, OwnMappingBytes);
        mallopt(TrimThreshold, SlackBytes);
        mallopt(MaxArenas, Arenas);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim) && Interlocked.Exchange(ref givingBack, 1) == 0)
            new Thread(() => GiveBack(trim)) { IsBackground = true, Name = "giving back free memory" }.Start();
    }

    static void GiveBack(nint export)
    {
        var trim = (delegate* unmanaged<nuint, int>)export;
        while (true)
        {
            Thread.Sleep(GiveBackEvery);
            trim(0);
        }
    }
}
