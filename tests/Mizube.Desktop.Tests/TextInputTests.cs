using System.Runtime.InteropServices;
using SDL;

namespace Mizube.Desktop.Tests;

/// <summary>When the window's input method is switched on and off, told to drop, and settled, as a field is typed into.</summary>
public sealed class TextInputTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-text");
    readonly SqliteStore store;
    readonly FileLog log;
    readonly Stage stage;
    readonly TextField field;
    readonly RecordingInputMethod method = new();
    readonly TextInput input;

    public TextInputTests()
    {
        (store, log) = (new SqliteStore(Path.Combine(folder.FullName, "save.db")), new FileLog(folder.FullName));
        stage = new Stage(new Host { Log = log, Store = store });
        field = stage.Canvas.Add(new TextField("name")).Sized(300, 50);
        input = new TextInput(method, stage.Keyboard);
    }

    public void Dispose()
    {
        store.Dispose();
        log.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_input_method_is_off_while_a_question_over_the_field_takes_its_typing_and_nothing_typed_meanwhile_reaches_the_field()
    {
        field.Focus();
        Step();
        Assert.Equal(["stop", "start"], method.Calls);

        // What was being composed is typed as shown, and the input method, still on, drops its own copy.
        stage.Keyboard.Compose("たろう");
        field.TakeComposition();
        Step();
        Assert.Equal("たろう", field.Value);
        Assert.Equal(["stop", "start", "drop"], method.Calls);

        // Left on, the input method would go on composing what is typed over the question, where some draw it in a window of
        // their own and say nothing of it, and hand that to the field once it has its typing back.
        field.Interactable = false;
        Step();
        Assert.Equal(["stop", "start", "drop", "stop"], method.Calls);
        input.Handle(Editing("か"));
        input.Handle(Typed("か"));
        Assert.Equal(("たろう", ""), (field.Value, field.Composing));

        field.Interactable = true;
        Step();
        Assert.Equal(["stop", "start", "drop", "stop", "stop", "start"], method.Calls);
        Assert.Equal(("たろう", ""), (field.Value, field.Composing));

        field.Active = false;
        Step();
        Assert.Equal(["stop", "start", "drop", "stop", "stop", "start", "stop"], method.Calls);
    }

    [Fact]
    public void The_focus_coming_back_to_the_window_settles_the_input_method_only_while_a_field_keeps_it_on()
    {
        var (lost, gained) = (Event(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST), Event(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED));
        input.Handle(lost);
        input.Handle(gained);

        field.Focus();
        Step();
        stage.Keyboard.Compose("す");
        input.Handle(lost);
        input.Handle(gained);
        Assert.Equal("", field.Text);
        Assert.Equal(["stop", "start", "settle"], method.Calls);
    }

    [Fact]
    public void The_input_method_is_settled_after_each_new_place_of_the_field_and_never_while_the_place_stays()
    {
        field.Focus();
        method.PlaceIsNews = true;
        Step();
        Assert.Equal(["stop", "start", "settle"], method.Calls);

        // The caret moving on as a key is composed tells the input method a new place, just as its next text may be on the way.
        stage.Keyboard.Compose("ｋ");
        Step();
        Assert.Equal(["stop", "start", "settle", "settle"], method.Calls);

        method.PlaceIsNews = false;
        stage.Keyboard.Compose("こ");
        Step();
        Assert.Equal(["stop", "start", "settle", "settle"], method.Calls);
    }

    void Step()
    {
        stage.Step();
        input.FollowFocus();
    }

    static SDL_Event Event(SDL_EventType type) => new() { type = (uint)type };

    /// <summary>The input method's unfinished text, as SDL hands it over; the text stays for the rest of the run.</summary>
    static unsafe SDL_Event Editing(string text)
    {
        var e = Event(SDL_EventType.SDL_EVENT_TEXT_EDITING);
        e.edit.text = (byte*)Marshal.StringToCoTaskMemUTF8(text);
        (e.edit.start, e.edit.length) = (-1, -1);
        return e;
    }

    /// <summary>Text that the input method has committed, as SDL hands it over; the text stays for the rest of the run.</summary>
    static unsafe SDL_Event Typed(string text)
    {
        var e = Event(SDL_EventType.SDL_EVENT_TEXT_INPUT);
        e.text.text = (byte*)Marshal.StringToCoTaskMemUTF8(text);
        return e;
    }
}
