namespace Mizube.Game;

/// <summary>Fireflies by night, and rays of sun around noon.</summary>
public sealed class hotaru_c(Node hotaru_d, Node god_ray_d) : night_switch_c
{
    protected override void hour_turned() => (hotaru_d.Active, god_ray_d.Active) = (during(20, 6), during(9, 15));
}
