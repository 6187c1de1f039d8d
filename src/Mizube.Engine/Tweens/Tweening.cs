/*
 * Builds the Change tweens that write to a property of a node, widget, figure, light or label. The
 * public methods mostly pair a getter and a setter with a target, and Number, Vector and Jolts
 * turn these into a function that runs once, after any delay, and answers the one that sets the
 * value for each progress. All of them end in Tied, which sets the owner. Constructing a Change
 * already registers it with the current stage, so the call alone is enough to run it.
 */
namespace Mizube.Engine;

/// <summary>The tweens of nodes. Each reads its starting value when it begins and dies with its node.</summary>
public static class Tweening
{
    public static Change MoveTo(this Node node, Vector3 position, float seconds, Ease ease = default) =>
        Vector(node, () => node.Position, value => node.Position = value, _ => position, seconds, ease);

    /// <summary>
    /// The offset counts from the position at the tween's beginning, not at this call, so two in a
    /// sequence add up.
    /// </summary>
    public static Change MoveBy(this Node node, Vector3 offset, float seconds, Ease ease = default) =>
        Vector(node, () => node.Position, value => node.Position = value, from => from + offset, seconds, ease);

    /// <summary>
    /// Reads the position afresh for each value and replaces X alone, so a MoveYTo can run on the
    /// same node at the same time.
    /// </summary>
    public static Change MoveXTo(this Node node, float x, float seconds, Ease ease = default) =>
        Number(node, () => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds, ease);

    public static Change MoveYTo(this Node node, float y, float seconds, Ease ease = default) =>
        Number(node, () => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds, ease);

    /// <summary>Moves a widget's anchored position.</summary>
    public static Change SlideTo(this Widget widget, Vector2 anchored, float seconds, Ease ease = default) =>
        Slide(widget, _ => new(anchored, 0), seconds, ease);

    public static Change SlideBy(this Widget widget, Vector2 offset, float seconds, Ease ease = default) =>
        Slide(widget, from => from + new Vector3(offset, 0), seconds, ease);

    public static Change SlideXTo(this Widget widget, float x, float seconds, Ease ease = default) =>
        Number(widget, () => widget.X, value => widget.X = value, x, seconds, ease);

    public static Change SlideYTo(this Widget widget, float y, float seconds, Ease ease = default) =>
        Number(widget, () => widget.Y, value => widget.Y = value, y, seconds, ease);

    public static Change ScaleTo(this Node node, float scale, float seconds, Ease ease = default) =>
        node.ScaleTo(new Vector3(scale), seconds, ease);

    public static Change ScaleTo(this Node node, Vector3 scale, float seconds, Ease ease = default) =>
        Vector(node, () => node.Scale, value => node.Scale = value, _ => scale, seconds, ease);

    /// <summary>
    /// Goes straight through the numbers and seeks no shorter turn: from 350 to 10 it passes 180.
    /// </summary>
    public static Change RollTo(this Node node, float degrees, float seconds, Ease ease = default) =>
        Number(node, () => node.Roll, value => node.Roll = value, degrees, seconds, ease);

    public static Change FadeTo(this Widget widget, float alpha, float seconds, Ease ease = default) =>
        Number(widget, () => widget.Alpha, value => widget.Alpha = value, alpha, seconds, ease);

    public static Change FadeTo(this Figure figure, float alpha, float seconds, Ease ease = default) =>
        Number(figure, () => figure.Alpha, value => figure.Alpha = value, alpha, seconds, ease);

    public static Change DimTo(this Light light, float intensity, float seconds, Ease ease = default) =>
        Number(light, () => light.Intensity, value => light.Intensity = value, intensity, seconds, ease);

    /// <summary>Types a text in, letter by letter. It is laid out whole, so tags stay whole and no line jumps.</summary>
    public static Change TypeIn(this Label label, string text, float seconds, Ease ease = Ease.Linear) =>
        Tied(label, new(seconds, ease, () =>
        {
            // Runs only when the tween begins, so the label keeps its old text through a delay.
            label.Text = text;
            // If the label is given another text meanwhile, that one is shown whole instead of
            // half typed.
            return progress => label.Revealed = label.Text == text ? progress : 1;
        }));

    /// <summary>Jolts the node <paramref name="vibrato"/> times a second, and leaves it where it was.</summary>
    public static Change Shake(this Node node, float seconds, float strength, int vibrato, bool fadesOut = true, bool snaps = false) =>
        Jolts(node, () => node.LocalPosition, value => node.LocalPosition = value, seconds, strength, vibrato, fadesOut, snaps);

    public static Change ShakeScale(this Node node, float seconds, float strength, int vibrato) =>
        Jolts(node, () => node.Scale, value => node.Scale = value, seconds, strength, vibrato, fadesOut: true, snaps: false);

    static Change Jolts(Node node, Func<Vector3> get, Action<Vector3> set, float seconds, float strength, int vibrato, bool fadesOut, bool snaps) =>
        Tied(node, new(seconds, Ease.Linear, () =>
        {
            var rest = get();
            return progress =>
            {
                // Half a sine wave for each jolt: 0.5 seconds at a vibrato of 10 end at a phase of
                // 5π, which is five swings.
                var phase = progress * seconds * vibrato * MathF.PI;
                // The end is set to 0 outright, because without fading the sine may stop away from
                // rest.
                var reach = progress == 1 ? 0 : strength * (fadesOut ? 1 - progress : 1);
                // The slower Y keeps the jolts off a single diagonal. With the numbers above, a
                // strength of 8 and fading, progress 0.1 gives an X of 7.2, which snaps to 7.
                var offset = new Vector3(MathF.Sin(phase), MathF.Sin(phase * 0.77f), 0) * reach;
                set(rest + (snaps ? Vector3.Round(offset) : offset));
            };
        }));

    static Change Number(Node node, Func<float> get, Action<float> set, float target, float seconds, Ease ease) =>
        Tied(node, Tween.Value(get, set, target, seconds, ease));

    /// <summary>
    /// Lifts the anchored position to three dimensions with a Z of 0, so that Vector can serve
    /// widgets too.
    /// </summary>
    static Change Slide(Widget widget, Func<Vector3, Vector3> target, float seconds, Ease ease) =>
        Vector(widget, () => new(widget.Anchored, 0), value => widget.Anchored = value.AsVector2(), target, seconds, ease);

    /// <summary>
    /// The target is worked out once from the starting value, which absolute moves ignore and
    /// relative ones add to. Lerp does not clamp, so a curve such as OutBack can overshoot: from 0
    /// to 10, a progress of 1.1 gives 11.
    /// </summary>
    static Change Vector(Node node, Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> target, float seconds, Ease ease) =>
        Tied(node, new(seconds, ease, () =>
        {
            var from = get();
            var to = target(from);
            return progress => set(Vector3.Lerp(from, to, progress));
        }));

    /// <summary>
    /// Once the node is destroyed the tween is no longer alive, so Seek returns before it calls the
    /// setter. The cast holds because TieTo returns the very tween it was called on.
    /// </summary>
    static Change Tied(Node node, Change change) => (Change)change.TieTo(node);
}
