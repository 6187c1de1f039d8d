namespace Mizube.Game;

/// <summary>Carries a cloud or a creature to and fro about its home, in a looping path that reaches so far each way.</summary>
public sealed class wander_c(Vector2 reach, float seconds) : Component
{
    /// <summary>No whole number, so that one round is never quite like the last.</summary>
    const float rises_per_round = 3.3f;

    Vector3 home;

    /// <summary>Whether the picture, drawn facing left, turns the way it goes.</summary>
    public bool turns { get; init; }

    public float wingbeats_per_second { get; init; }

    /// <summary>How far each axis of the picture shrinks at the bottom of a wingbeat.</summary>
    public Vector2 fold { get; init; }

    Vector3 size;

    protected override void OnCreate() => (home, size) = (Node.LocalPosition, Node.Scale);

    protected override void OnFrame()
    {
        var angle = MathF.Tau * Clock.Time / seconds + home.X;
        Node.LocalPosition = home + Vector3.UnitX * reach.X * MathF.Sin(angle) + Camera.Up * reach.Y * MathF.Sin(angle * rises_per_round);
        var beat = (1 - MathF.Cos(MathF.Tau * Clock.Time * wingbeats_per_second)) / 2;
        Node.Scale = size * new Vector3(Vector2.One - fold * beat, 1);
        ((Sprite)Node).FlipX = turns && MathF.Cos(angle) > 0;
    }
}
