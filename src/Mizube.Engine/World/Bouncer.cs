namespace Mizube.Engine;

/// <summary>Lets a node be knocked upward, to fall and bounce back to where it stood.</summary>
public sealed class Bouncer : Component
{
    float height, speed;

    public float Gravity { get; init; } = 9.81f;

    /// <summary>The share of its speed that a landing gives back.</summary>
    public float Bounciness { get; init; } = 0.4f;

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
            speed *= -Bounciness;
    }
}
