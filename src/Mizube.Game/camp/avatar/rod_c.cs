namespace Mizube.Game;

/// <summary>The rod in hand: a stiff butt and a chain of thinning lengths, which curves under the load that the pose puts on it.</summary>
public sealed class rod_c(Node load, Node tip) : Component
{
    const int lengths = 5;
    const float butt_length = 0.5f, length = 0.28f, tip_length = 0.16f, thinning = 0.06f, side_speed = 5;

    /// <summary>1 while the rod curves to the left of its butt, -1 to the right.</summary>
    float side = 1;

    /// <summary>Where the fishing line leaves the rod.</summary>
    public Node tip { get; } = tip;

    /// <summary>What pulls at the other end of the line. The rod curves towards it, or else towards the middle of the water.</summary>
    public Node? line_end { get; set; }

    public static rod_c build(Sprite butt)
    {
        var link = butt.Add(new Node("link") { LocalPosition = new(0, butt_length, 0) });
        for (var i = 0; i < lengths; i++)
        {
            link.Add(avatar_rig.sprite("sao_blank")).Scale = new(1 - thinning * i, 1, 1);
            link = link.Add(new Node("link") { LocalPosition = new(0, length, 0) });
        }
        link.Add(avatar_rig.sprite("sao_tip"));
        return butt.Attach(new rod_c(butt.Add(new Node("load")), link.Add(new Node("tip") { LocalPosition = new(0, tip_length, 0) })));
    }

    protected override void OnFrame()
    {
        side = float.Lerp(side, pulled_to_the_right() ? -1 : 1, side_speed * Clock.Step);
        for (var link = tip.Parent!; link != Node; link = link.Parent!)
            link.Roll = load.Roll * side / (lengths + 1);
    }

    bool pulled_to_the_right()
    {
        if (line_end is not { ActiveInScene: true })
            return false;
        var hand = Scene.Camera.WorldToScreen(Node.Position);
        var along = Scene.Camera.WorldToScreen(Vector3.Transform(Vector3.UnitY, Node.WorldMatrix)) - hand;
        return Vector2.Cross(along, Scene.Camera.WorldToScreen(line_end.Position) - hand) < 0;
    }
}
