using SDL;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>The input method of the window, through SDL.</summary>
sealed unsafe class SdlInputMethod(Window window) : IInputMethod
{
    Area area;
    int cursor;

    public void Start()
    {
        SDL_StartTextInput(window.Handle);
        (area, cursor) = (default, 0);
    }

    public void Stop() => SDL_StopTextInput(window.Handle);

    /// <summary>
    /// Clearing the composition drops only SDL's copy of it under X11, so the input method is also switched off and on at once:
    /// that resets it, and with nothing handled in between, whatever it still sends arrives while it is on.
    /// </summary>
    public void Drop()
    {
        SDL_ClearComposition(window.Handle);
        Stop();
        Start();
    }

    /// <summary>
    /// Under X11 the library keeps what the input method sends until the next key goes through: the text being composed that came
    /// while it waited on the answer about the field's place, or a key handed back as it went off or the focus left. The blank key
    /// lets it through.
    /// </summary>
    public void Settle() => X11HeldKey.Settle(window.Handle);

    public bool Place(Area field, Vector2 candidates)
    {
        var now = new Area(InWindow(field.At(Align.TopLeft)), InWindow(field.At(Align.BottomRight)));
        var nowCursor = (int)(InWindow(candidates).X - now.Min.X);
        if (now == area && nowCursor == cursor)
            return false;
        (area, cursor) = (now, nowCursor);
        var box = new SDL_Rect { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Size.X, h = (int)area.Size.Y };
        SDL_SetTextInputArea(window.Handle, &box, cursor);
        return true;
    }

    Vector2 InWindow(Vector2 canvasPoint) => window.Viewport.ToPixel(canvasPoint) / window.PixelDensity;
}
