namespace Mizube.Engine;

/// <summary>Hands typing to the text field that has the focus.</summary>
public sealed class Keyboard
{
    /// <summary>The field that shows the input method's unfinished text, if one does.</summary>
    TextField? composer;

    TextField? focused;

    /// <summary>The field that takes typing. It takes none while it is off or not interactable.</summary>
    public TextField? Focus
    {
        get => focused is { ActiveInScene: true, Interactable: true } ? focused : null;
        internal set => focused = value;
    }

    /// <summary>Called when a field has taken the unfinished text as typed, so that the input method must drop its own copy.</summary>
    public Action? OnCompositionTaken { get; set; }

    /// <summary>Finished text, typed or pasted.</summary>
    public void Type(string text)
    {
        DropComposition();
        Focus?.Type(text);
    }

    /// <summary>The input method's unfinished text; "" when there is none.</summary>
    /// <param name="caret">Its caret, in characters of the text; -1 for none, which puts it at the end.</param>
    /// <param name="converting">How many characters from the caret on are being converted; -1 or 0 for none.</param>
    public void Compose(string text, int caret = -1, int converting = -1)
    {
        DropComposition();
        if (text.Length == 0 || Focus is not { } taker)
            return;
        taker.Compose(text, caret, converting);
        composer = taker;
    }

    public void Press(EditKey key) => Focus?.Press(key);

    /// <summary>
    /// Drops the unfinished text from the field that shows it, untyped, as the input method drops it when the window loses the
    /// focus or text input stops: a field must not go on showing what will never arrive.
    /// </summary>
    public void DropComposition()
    {
        composer?.Compose("", 0, 0);
        composer = null;
    }

    /// <summary>
    /// Once a step: a field that lost the focus, was switched off or stopped taking input has nothing to compose. This is the one
    /// place where a change of focus drops the unfinished text; the window's text input only switches the input method.
    /// </summary>
    internal void FollowFocus()
    {
        if (composer is not null && composer != Focus)
            DropComposition();
    }

    /// <summary>The field that showed the unfinished text has taken it as typed.</summary>
    internal void CompositionTaken()
    {
        composer = null;
        OnCompositionTaken?.Invoke();
    }
}
