namespace Mizube.Game;

/// <summary>The glow of a fire or a lamp, which shows only at night.</summary>
public sealed class fire_c(Sprite glow_d) : night_switch_c
{
    /// <summary>A night glow of that radius, to be added where the flame is.</summary>
    public static Node glow(Color color, float radius)
    {
        var node = new Node("fire");
        node.Attach(new fire_c(node.Add(scenery.halo(color, radius)).Hidden()));
        return node;
    }

    protected override void hour_turned() => glow_d.Active = burning;
}
