namespace Mizube.Game;

/// <summary>A diagnostic that, at each press, puts a copy of its template where a find is held up. It is in no scene.</summary>
public sealed class test3(Node template, Node gather_box) : Component
{
    Node? copy;

    protected override void OnCreate() => copy = gather_box.Add(template.Copy());

    protected override void OnFrame()
    {
        if (Scene.WorldPress is null)
            return;
        copy?.Position = my.sc_to_world(Scene.Size * new Vector2(0.5f, 0.725f), -my.pos0.Z);
        Log.Info(FormattableString.Invariant($"my.pos0={my.pos0}"));
    }
}
