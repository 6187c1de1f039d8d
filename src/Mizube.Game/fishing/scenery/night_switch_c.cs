namespace Mizube.Game;

/// <summary>Scenery that is switched when the hour turns. Until it first differs from <paramref name="hour_c"/>, nothing is touched.</summary>
public abstract class night_switch_c(int hour_c) : Component
{
    readonly Throttle main_c = new(1);

    protected override void OnFrame()
    {
        if (!main_c.Due() || Clock.Now.Hour == hour_c)
            return;
        hour_c = Clock.Now.Hour;
        hour_turned();
    }

    protected abstract void hour_turned();

    /// <summary>Whether day and night are running and the hour is one of these, which may pass midnight.</summary>
    protected bool during(int first, int last) =>
        my.day_mode > 0 && (first <= last ? hour_c >= first && hour_c <= last : hour_c >= first || hour_c <= last);
}
