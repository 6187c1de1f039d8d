namespace Mizube.Engine;

/// <summary>One running scene, advanced in fixed steps. A process has one at a time; game code reaches it through <see cref="Scene"/>.</summary>
public sealed class Stage
{
    static Stage? current;

    readonly List<Component> running = [];
    readonly Dictionary<Type, Component?> singles = [];

    public Stage(Host host)
    {
        Host.Current = host;
        current = this;
        Clock.Frame = 0;
        Camera = Root.Add(new Camera("Main Camera"));
        Canvas = Root.Add(new Widget("Canvas") { Size = Scene.Size, Pivot = Align.BottomLeft });
        Pointers = new Pointers(Canvas);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is set.");

    public Node Root { get; } = new("");

    public Camera Camera { get; }

    public Widget Canvas { get; }

    public Pointers Pointers { get; }

    public Keyboard Keyboard { get; } = new();

    /// <summary>How many tweens and sequences are under way.</summary>
    public int TweenCount => Tweens.Count;

    internal TweenRunner Tweens { get; } = new();

    internal HashSet<string> MissingPictures { get; } = [];

    /// <summary>One frame. The first one begins the scene, so no component is called before all of it is built.</summary>
    public void Step()
    {
        if (!Root.IsRunningRoot)
        {
            Root.IsRunningRoot = true;
            Root.Refresh();
        }
        Clock.Frame++;
        Host.Current.Web.Pump();
        Tweens.Step();
        StepComponents();
        Keyboard.FollowFocus();
        Pointers.EndFrame();
    }

    /// <summary>Runs game code on the engine's behalf: if it throws, that is logged and the game goes on.</summary>
    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault)
        {
            Log.Error($"fault in {action.Method.DeclaringType?.Name}.{action.Method.Name}", fault);
        }
    }

    internal void List(Component component)
    {
        if (!component.Listed)
            running.Add(component);
        component.Listed = true;
    }

    internal T? TheOrNone<T>() where T : Component
    {
        var single = singles.GetValueOrDefault(typeof(T));
        if (single is null || single.Node.Destroyed)
            singles[typeof(T)] = single = Root.Subtree().Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);
        return (T?)single;
    }

    void StepComponents()
    {
        // Components enabled on the way get their first call in the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Frame();
            }
            catch (Exception fault)
            {
                Log.Error($"fault in the frame of {running[i].GetType().Name} on {running[i].Node}", fault);
            }
        }
        running.RemoveAll(static component => !(component.Listed = component.Enabled));
    }
}
