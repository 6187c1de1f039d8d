namespace Mizube.Engine;

/// <summary>The running scene, as game code sees it.</summary>
public static class Scene
{
    /// <summary>The canvas, which is also "the screen": origin bottom-left, y up.</summary>
    public const float Width = 576, Height = 1024;

    public static Vector2 Size => new(Width, Height);

    public static Node Root => Stage.Current.Root;

    public static Widget Canvas => Stage.Current.Canvas;

    public static Camera Camera => Stage.Current.Camera;

    /// <summary>Where a press that the UI did not take came down in this frame.</summary>
    public static Vector2? WorldPress => Stage.Current.Pointers.WorldPress;

    /// <summary>The scene's one component of that type, whether its node is on or off.</summary>
    public static T The<T>() where T : Component => TheOrNone<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static T? TheOrNone<T>() where T : Component => Stage.Current.TheOrNone<T>();

    /// <summary>Every active collider behind a screen point, nearest first.</summary>
    public static List<RayHit> RaycastAll(Vector2 screenPoint)
    {
        var (origin, direction) = Camera.RayThrough(screenPoint);
        return
        [
            .. Root.Subtree()
                .Where(node => node.ActiveInScene)
                .Select(node => node.Get<Collider>()?.Cast(origin, direction))
                .OfType<RayHit>()
                .OrderBy(hit => hit.Distance),
        ];
    }

    public static RayHit? Raycast(Vector2 screenPoint) => RaycastAll(screenPoint).FirstOrDefault();
}
