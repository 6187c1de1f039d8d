namespace Mizube.Game;

/// <summary>Keeps a light piece of furniture afloat with a puff every two seconds.</summary>
public sealed class kagu_float_c(Bouncer rb) : Component
{
    const float impulse = 10, mass = 16, gravity = 0.65f;

    readonly Throttle puff = new(2);

    public static void attach_to(Node node) => node.Attach(new kagu_float_c(node.Attach(new Bouncer { Gravity = gravity })));

    protected override void OnFrame()
    {
        if (puff.Due())
            rb.Impulse(impulse / mass);
    }
}
