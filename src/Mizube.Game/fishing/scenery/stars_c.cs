namespace Mizube.Game;

/// <summary>The stars, which come out in the evening.</summary>
public sealed class stars_c(Node stars_d) : night_switch_c
{
    protected override void hour_turned() => stars_d.Active = during(19, 5);
}
