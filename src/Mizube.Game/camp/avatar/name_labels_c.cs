namespace Mizube.Game;

/// <summary>Keeps the other players' names over their heads, and out of each other's way.</summary>
public sealed class name_labels_c : Component
{
    readonly Throttle step = new(0.1f);
    readonly List<Label> placed = [];

    protected override void OnFrame()
    {
        if (!step.Due())
            return;
        placed.Clear();
        var shown = man_tap_d.man_tap_enabled();

        // The nearest keep their place; the names of those behind them step up.
        foreach (var man in man_box_d.fishers.OrderBy(man => man.Node.Position.Z))
        {
            var label = man.label_update(shown);
            keep_clear_of_side_buttons(label);
            while (placed.Find(other => overlap(label, other)) is { } other)
                label.Y = other.Y + other.Height;
            placed.Add(label);
        }
    }

    static void keep_clear_of_side_buttons(Label label)
    {
        var (point, margin) = (label.ScreenPosition, side_button_c.size + label.Width / 2);
        if (point.X is > 0 and < Scene.Width)
            label.ScreenPosition = point with { X = Math.Clamp(point.X, margin, Scene.Width - margin) };
    }

    static bool overlap(Label a, Label b) => Math.Abs(a.X - b.X) < (a.Width + b.Width) / 2 && Math.Abs(a.Y - b.Y) < a.Height - 0.5f;
}
