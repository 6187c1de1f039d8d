namespace Mizube.Engine;

/// <summary>Hands typing to the text field that has the focus.</summary>
public sealed class Keyboard
{
    /// <summary>The field that takes typing. It takes none while it is off or not interactable.</summary>
    public TextField? Focus
    {
        get => field is { ActiveInScene: true, Interactable: true } ? field : null;
        internal set;
    }

    /// <summary>Finished text, typed or pasted.</summary>
    public void Type(string text) => Focus?.Type(text);

    /// <summary>The input method's unfinished text; "" when there is none.</summary>
    public void Compose(string text) => Focus?.Compose(text);

    public void Press(EditKey key) => Focus?.Press(key);
}
