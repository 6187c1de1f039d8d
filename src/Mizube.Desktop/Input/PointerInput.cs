using SDL;
using static SDL.SDL_EventType;

namespace Mizube.Desktop;

/// <summary>Turns the mouse, and the fingers on a touch screen, into the stage's pointers.</summary>
sealed class PointerInput(Window window, Pointers pointers)
{
    /// <summary>The right button is a second finger that stays where it was pressed, so that one hand can reel and shoot.</summary>
    const int LeftButton = 0, RightButton = 1, FirstFinger = 2;

    /// <summary>Shorter than any hand can lift and press again.</summary>
    const ulong EchoNanoseconds = 25_000_000;

    readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> fingers = [];
    SDL_MouseButtonEvent lastRelease;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when PointerOf(e.button) is { } pressed && !IsEcho(e.button):
                pointers.Press(pressed, Mouse(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                pointers.Move(LeftButton, Mouse(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when PointerOf(e.button) is { } released:
                lastRelease = e.button;
                pointers.Release(released);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                pointers.Wheel(Mouse(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                pointers.Press(fingers[Key(e.tfinger)] = FreeFinger(), Touch(e.tfinger));
                break;
            case SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(Key(e.tfinger), out var moved):
                pointers.Move(moved, Touch(e.tfinger));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED when fingers.Remove(Key(e.tfinger), out var lifted):
                pointers.Release(lifted);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                fingers.Clear();
                pointers.ReleaseAll();
                break;
        }
    }

    static int? PointerOf(in SDL_MouseButtonEvent mouse) => mouse.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => LeftButton,
        SDLButton.SDL_BUTTON_RIGHT => RightButton,
        _ => null,
    };

    /// <summary>Under X11 window managers that catch a click and pass it on, a very short one arrives twice, and would buy twice.</summary>
    bool IsEcho(in SDL_MouseButtonEvent press) =>
        (press.button, press.x, press.y) == (lastRelease.button, lastRelease.x, lastRelease.y)
        && press.timestamp - lastRelease.timestamp < EchoNanoseconds;

    static (SDL_TouchID, SDL_FingerID) Key(in SDL_TouchFingerEvent finger) => (finger.touchID, finger.fingerID);

    int FreeFinger() => Enumerable.Range(FirstFinger, fingers.Count + 1).First(id => !fingers.ContainsValue(id));

    Vector2 Mouse(float x, float y) => window.Viewport.ToCanvas(new Vector2(x, y) * window.PixelDensity);

    /// <summary>A finger's place comes as a share of the window.</summary>
    Vector2 Touch(in SDL_TouchFingerEvent finger) =>
        window.Viewport.ToCanvas(new(finger.x * window.PixelSize.Width, finger.y * window.PixelSize.Height));
}
