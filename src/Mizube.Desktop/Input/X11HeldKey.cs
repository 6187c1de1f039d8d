using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>
/// Under X11 the input method sends back each key that it does not want, and each word it commits comes as a key of its own. The X
/// library holds its answer to the input method until that key has passed its filter, but SDL filters keys only while text input is
/// on and the window has the focus. A key that comes back just as the window loses the focus is never filtered, and the library takes
/// the next key typed, once the focus is back, for the one that it waits for: that key passes the input method untouched. Filtering a
/// blank key of our own settles what is held; with nothing held, the input method gets a key that means nothing, and sends it back.
/// </summary>
static unsafe class X11HeldKey
{
    const int KeyPress = 2;

    /// <summary>The X library's events are a union as large as 24 longs.</summary>
    const int EventLongs = 24;

    public static void Settle(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || xWindow == 0)
            return;

        // Serial, time and key 0, as the library gives the keys that it makes for committed words.
        var blank = stackalloc nint[EventLongs];
        *(KeyEvent*)blank = new KeyEvent { Type = KeyPress, Display = display, Window = (nuint)xWindow, SameScreen = 1 };
        XFilterEvent(blank, 0);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct KeyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window, Root, Subwindow, Time;
        public int X, Y, XRoot, YRoot;
        public uint State, Keycode;
        public int SameScreen;
    }

    [DllImport("libX11.so.6")]
    static extern int XFilterEvent(nint* xEvent, nuint window);
}
