using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>The system's message box that tells why the game cannot start, shown until the player closes it.</summary>
public static unsafe class RefusalBox
{
    /// <summary>Needs no window and no video; should it fail, the line on stderr has already said it all.</summary>
    public static void Show(string words)
    {
        if (!HasDisplay)
            return;
        try
        {
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Mizube", words, null);
        }
        catch (DllNotFoundException)
        {
            // Without its library there is no box to show; the refusal still ends with its line and its exit code.
        }
    }

    /// <summary>Where X11 or Wayland would show it, a box needs one of them; with neither, its helpers only add complaints to stderr.</summary>
    static bool HasDisplay =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
