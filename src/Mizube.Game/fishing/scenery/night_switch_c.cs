namespace Mizube.Game;

/// <summary>Scenery that is switched at the first look at the clock, and then whenever the hour turns.</summary>
public abstract class night_switch_c : Component
{
    readonly Throttle main_c = new(1);
    int hour_c = -1;

    /// <summary>Whether it is the time of fires and lamps.</summary>
    protected bool burning => during(19, 7);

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
