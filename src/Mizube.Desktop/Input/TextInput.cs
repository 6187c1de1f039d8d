using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>Brings the keyboard, the input method and the clipboard to the text field that has the focus.</summary>
sealed unsafe class TextInput
{
    const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    static readonly Dictionary<SDL_Keycode, EditKey> EditKeys = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = EditKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = EditKey.Delete,
        [SDL_Keycode.SDLK_LEFT] = EditKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = EditKey.Right,
        [SDL_Keycode.SDLK_HOME] = EditKey.Home,
        [SDL_Keycode.SDLK_END] = EditKey.End,
        [SDL_Keycode.SDLK_RETURN] = EditKey.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = EditKey.Enter,
    };

    readonly IInputMethod method;
    readonly Keyboard keyboard;
    TextField? field;

    public TextInput(IInputMethod method, Keyboard keyboard)
    {
        (this.method, this.keyboard) = (method, keyboard);
        keyboard.OnCompositionTaken = method.Drop;
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_TEXT_EDITING:
                keyboard.Compose(e.edit.GetText() ?? "", e.edit.start, e.edit.length);
                break;
            // The input method drops its unfinished text when the window loses the focus, and says nothing of it.
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                keyboard.DropComposition();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED when field is not null:
                method.Settle();
                break;
            case SDL_EVENT_TEXT_INPUT:
                keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when IsPaste(e.key):
                keyboard.Type(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when EditKeys.TryGetValue(e.key.key, out var key):
                keyboard.Press(key);
                break;
        }
    }

    /// <summary>
    /// Keeps the input method on while a field takes typing, with its list of candidates under the text being composed. It is off
    /// while a question over the field takes the typing away, so that it composes nothing that would come into the field after the
    /// question; settled once it is on again, it lets no key through untouched that it was handing back as it went off.
    /// </summary>
    public void FollowFocus()
    {
        if (field != keyboard.Focus)
        {
            field = keyboard.Focus;
            method.Stop();
            if (field is not null)
                method.Start();
        }
        if (field is not null && method.Place(field.ScreenRect, field.CandidatePoint))
            method.Settle();
    }

    static bool IsPaste(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_V => (press.mod & Command) != 0,
        SDL_Keycode.SDLK_INSERT => (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        _ => false,
    };
}
