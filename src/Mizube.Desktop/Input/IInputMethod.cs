namespace Mizube.Desktop;

/// <summary>The system's input method, as the text input switches it on and off for the window and places its list of candidates.</summary>
interface IInputMethod
{
    void Start();

    /// <summary>Switches it off; it drops its unfinished text, also where it showed that in a window of its own.</summary>
    void Stop();

    /// <summary>Makes it drop its unfinished text, which a field has taken as typed.</summary>
    void Drop();

    /// <summary>
    /// Tells it where the field is on the canvas, and the point there under which its candidates belong; true when that was news to it.
    /// </summary>
    bool Place(Area field, Vector2 candidates);

    /// <summary>
    /// Lets through what it sent that is still held back: a key it was handing back as it went off or the window lost the focus,
    /// or the text it sent while it was being told where the field is.
    /// </summary>
    void Settle();
}
