namespace Mizube.Engine;

/// <summary>Lets a node be knocked upward, to fall back to where it stood.</summary>
public sealed class Bouncer : Component
{
    float height, speed;

    public required float Gravity { get; init; }

    public void Impulse(float upward) => speed += upward;

    protected override void OnFrame()
    {
        if (height == 0 && speed <= Gravity * Clock.Step)
        {
            speed = 0;
            return;
        }
        speed -= Gravity * Clock.Step;
        var rise = Math.Max(speed * Clock.Step, -height);
        height += rise;
        Node.LocalPosition += Vector3.UnitY * rise;
        if (height == 0)
            speed = 0;
    }
}
