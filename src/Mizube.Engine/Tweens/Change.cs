namespace Mizube.Engine;

/// <summary>The tween of one value.</summary>
public sealed class Change : Tween
{
    readonly float seconds;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    int passes = 1;

    /// <param name="begin">Reads the starting value once the delay is over, and answers how to show a progress from 0 to 1.</param>
    internal Change(float seconds, Ease ease, Func<Action<float>> begin) =>
        (this.seconds, this.ease, this.begin) = (Math.Max(0, seconds), ease, begin);

    private protected override float Seconds => seconds * passes;

    /// <summary>Runs there, back, there and so on, that many ways in all; without a count, for ever.</summary>
    public Change BackAndForth(int ways = int.MaxValue)
    {
        passes = ways;
        return this;
    }

    private protected override void Show(float time)
    {
        apply ??= begin();
        var (pass, part) = time >= Seconds ? (passes - 1, 1) : ((int)(time / seconds), time / seconds % 1);
        apply(ease.At(pass % 2 == 0 ? part : 1 - part));
    }
}
