namespace Mizube.Game;

/// <summary>A diagnostic that logs which of an area's boxes its node is in. It is in no scene.</summary>
public sealed class test2(Node fishers_area) : Component
{
    protected override void OnFrame()
    {
        var boxes = fishers_area.Subtree().Select(part => part.Get<Collider>()).OfType<Collider>().ToList();
        Log.Info($"{boxes.Count}");
        foreach (var box in boxes)
            Log.Info(box.Contains(Node.Position) ? "ふれてる" : "ふれてない");
    }
}
