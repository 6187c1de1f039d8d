namespace Mizube.Harness;

/// <summary>What a player does: waiting, and pressing through the real hit test. Each verb answers its stage, so that they chain.</summary>
public static class Playing
{
    /// <summary>How long a tap waits afterwards, for what it set sliding to arrive.</summary>
    public const float Settle = 0.4f;

    public static T Wait<T>(this T stage, float seconds) where T : HeadlessStage
    {
        for (var frames = (int)MathF.Round(seconds / Clock.Step); frames > 0; frames--)
            stage.Step();
        return stage;
    }

    public static T WaitUntil<T>(
        this T stage, Func<bool> condition, float within = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") where T : HeadlessStage
    {
        for (var frames = (int)(within / Clock.Step); !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Waited {within} s for {what}. The screen shows: {string.Join(" | ", stage.Texts)}");
            stage.Step();
        }
        return stage;
    }

    public static T WaitFor<T>(this T stage, string text, float within = 20) where T : HeadlessStage =>
        stage.WaitUntil(() => stage.Shows(text), within, $"the text \"{text}\"");

    /// <summary>Lets the requests under way be answered, which takes real time and next to no game time.</summary>
    public static T WaitForWeb<T>(this T stage) where T : HeadlessStage
    {
        var deadline = Environment.TickCount64 + 30_000;
        while (Host.Current.Web.Pending > 0)
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("A request was never answered.");
            Thread.Sleep(1);
            Host.Current.Web.Pump();
        }
        stage.Step();
        return stage;
    }

    /// <summary>Moves the device's clock on while no game time passes.</summary>
    public static T Skip<T>(this T stage, TimeSpan time) where T : HeadlessStage
    {
        stage.Time.AdjustTime(stage.Time.GetUtcNow() + time);
        return stage;
    }

    /// <summary>Taps the topmost widget with these words, this name or this end of a path, once it can be pressed.</summary>
    public static T Tap<T>(this T stage, string target, float settle = Settle) where T : HeadlessStage =>
        stage.TapAt(stage.Reach(target), settle);

    public static T TapAt<T>(this T stage, Vector2 point, float settle = Settle) where T : HeadlessStage =>
        stage.HoldAt(point).Release().Wait(settle);

    public static T TapWorld<T>(this T stage, Vector3 point, float settle = Settle) where T : HeadlessStage =>
        stage.TapAt(Scene.Camera.WorldToScreen(point), settle);

    public static T Hold<T>(this T stage, string target, int finger = 0) where T : HeadlessStage => stage.HoldAt(stage.Reach(target), finger);

    public static T HoldAt<T>(this T stage, Vector2 point, int finger = 0) where T : HeadlessStage =>
        stage.Input(() => stage.Stage.Pointers.Press(finger, point));

    public static T Release<T>(this T stage, int finger = 0) where T : HeadlessStage => stage.Input(() => stage.Stage.Pointers.Release(finger));

    public static T Type<T>(this T stage, string text) where T : HeadlessStage => stage.Input(() => stage.Stage.Keyboard.Type(text));

    /// <summary>The input method's unfinished text, as the window hands it on: its caret and the letters being converted, in letters.</summary>
    public static T Compose<T>(this T stage, string text, int caret = -1, int converting = -1) where T : HeadlessStage =>
        stage.Input(() => stage.Stage.Keyboard.Compose(text, caret, converting));

    /// <summary>The window loses the focus, and the input method drops its unfinished text, as the window tells the keyboard.</summary>
    public static T LoseFocus<T>(this T stage) where T : HeadlessStage => stage.Input(stage.Stage.Keyboard.DropComposition);

    public static T Press<T>(this T stage, EditKey key) where T : HeadlessStage => stage.Input(() => stage.Stage.Keyboard.Press(key));

    /// <summary>An input, as the window hands it on, and the frame that takes it.</summary>
    static T Input<T>(this T stage, Action input) where T : HeadlessStage
    {
        input();
        stage.Step();
        return stage;
    }

    /// <summary>The topmost widget of those words, that name or that end of a path which a press would reach just now.</summary>
    public static Widget? Pressable(this HeadlessStage stage, string target) =>
        stage.Visible().LastOrDefault(widget =>
            (widget.Name == target || (widget as Label)?.PlainText == target
                || (target.Contains('/') && widget.ToString().EndsWith("/" + target, StringComparison.Ordinal)))
            && widget.Lineage().OfType<Widget>().All(above => above.Interactable)
            && stage.Stage.Pointers.HitTest(widget.ScreenRect.Centre) is { } hit
            && (widget.Lineage().Contains(hit) || hit.Lineage().Contains(widget)));

    static Vector2 Reach(this HeadlessStage stage, string target) =>
        stage.WaitUntil(() => stage.Pressable(target) is not null, within: 5, $"\"{target}\" to be pressable").Pressable(target)!.ScreenRect.Centre;
}
