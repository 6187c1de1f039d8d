/*
 * Holds the tweens, which add themselves on construction, and seeks each to its own frame count
 * times the clock's step. Nested ones are left to their sequence and dropped after the step.
 */
namespace Mizube.Engine;

/// <summary>Advances a stage's tweens, oldest first, so that the newest has the last word on a value.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count(tween => tween is { Alive: true, Nested: false });

    public void Start(Tween tween) => tweens.Add(tween);

    public void Kill(string id)
    {
        foreach (var tween in tweens)
            if (tween.Name == id)
                tween.Kill();
    }

    public void Step()
    {
        // The count is taken first, so a tween that a callback starts waits for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.Nested)
                    tween.Seek(++tween.Frames * Clock.Step);
            }
            catch (Exception fault)
            {
                tween.Kill();
                Log.Error($"fault in a tween {tween.Name}", fault);
            }
        }
        tweens.RemoveAll(static tween => tween.Nested || !tween.Alive);
    }
}
