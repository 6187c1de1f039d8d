/*
 * Keeps the water effects on a root node that trails the target fish. Rings, bubbles and fighting
 * spray are built once under stir and then switched on and off, while splash and shot add fresh
 * bursts. ripple_over has to set the fish before OnFrame or jump_to_fish can move the root. The
 * root carries the position of the fish, and stir carries the small offset from it.
 */
namespace Mizube.Game;

/// <summary>What the water does around the fish cast at: rings and bubbles, spray while it fights, and the splash as it comes out.</summary>
public sealed class water_effect_c : Component
{
    /// <summary>The sizes of a splash: how many drops fly, and how fast.</summary>
    public static readonly (int count, float speed) slight = (3, 2.5f), light = (10, 4), heavy = (22, 6), mighty = (30, 8);

    const string tween_id = "water_effect";
    const float follow_sec = 0.33f;

    /// <summary>The float lies just beyond the fish; once the fish has taken it, the stir is right over the fish.</summary>
    static readonly Vector3 towards_fish = new(0, 0, -0.9f);

    readonly Throttle follow = new(follow_sec);
    readonly Node stir;
    readonly Particles water_ripple, water_particle, water_particle2;

    Node? fish;

    water_effect_c(Node root)
    {
        stir = root.Add(new Node("stir"));
        water_ripple = stir.Add(rings(growth: 7)).Hidden();
        water_ripple.Rate = 1.6f;
        water_particle = stir.Add(new Particles("water_particle", "cg/fishing/bubble")
        {
            Rate = 4,
            Area = new(1, 0, 0.7f),
            Velocity = new(0, 0.3f, 0),
            Seconds = (0.5f, 1),
            Size = (0.4f, 1),
            Layer = layers.ground,
        }).Hidden();
        water_particle2 = stir.Add(drops(speed: 4)).Hidden();
        water_particle2.Rate = 30;
    }

    public static water_effect_c build(Node parent)
    {
        var root = parent.Add(new Node("water_effect_box"));
        return root.Attach(new water_effect_c(root));
    }

    public void ripple_over(Node target)
    {
        (fish, stir.LocalPosition) = (target, Vector3.Zero);
        jump_to_fish();
        water_ripple.Active = water_particle.Active = true;
        splash(light);
    }

    /// <summary>
    /// The offset set here lasts until the next ripple_over, so later shots and the final burst are
    /// centred over the fish too.
    /// </summary>
    public void thrash()
    {
        (stir.LocalPosition, water_particle2.Active) = (towards_fish, true);
        splash(heavy);
    }

    /// <summary>The fish leaves the water.</summary>
    public void burst()
    {
        jump_to_fish();
        // The bubbles stay on here; calm is what switches them off.
        water_ripple.Active = water_particle2.Active = false;
        splash(mighty);
    }

    public void calm() => water_ripple.Active = water_particle.Active = water_particle2.Active = false;

    /// <summary>A bullet strikes.</summary>
    public void shot()
    {
        splash(light);
        stir.Add(new Particles("shot", "cg/fishing/hit")
        {
            Burst = 1,
            Area = new(0.8f, 0, 0.6f),
            Seconds = (0.2f, 0.2f),
            Size = (0.2f, 0.3f),
            Growth = 2,
            Layer = layers.air,
            Shading = Shading.Unlit,
        });
    }

    /// <summary>
    /// The speed shapes the ring as well as the drops: heavy throws 22 drops at speed 6 and one
    /// ring of growth 12.
    /// </summary>
    public void splash((int count, float speed) size)
    {
        var (spray, ring) = (drops(size.speed), rings(growth: size.speed * 2));
        (spray.Burst, ring.Burst, ring.Seconds) = (size.count, 1, (0.6f, 0.6f));
        stir.Add(spray);
        stir.Add(ring);
    }

    protected override void OnFrame()
    {
        // Each glide lasts as long as the throttle's interval, so one ends about when the next
        // begins and the root keeps moving.
        if (fish_battle_box_c.in_battle && fish is not null && follow.Due())
            Node.MoveTo(fish_box_c.surface_over(fish), follow_sec, Ease.Linear).Id(tween_id);
    }

    void jump_to_fish()
    {
        // A glide still running would drag the root away from the spot it is about to be put on.
        Tween.Kill(tween_id);
        if (fish is not null)
            Node.Position = fish_box_c.surface_over(fish);
    }

    static Particles rings(float growth) => new("water_ripple", "cg/fishing/ripple")
    {
        Seconds = (1.8f, 1.8f),
        Size = (0.15f, 0.15f),
        Growth = growth,
        Fade = (0.05f, 0.7f),
        Layer = layers.water,
        Order = 2,
        Shading = Shading.Unlit,
    };

    /// <summary>
    /// A drop rising at speed v under a gravity of 16 is back at its starting height after v / 8
    /// seconds, which is the longest life given here. At speed 4 the drops live from 0.33 to 0.5
    /// seconds.
    /// </summary>
    static Particles drops(float speed) => new("spray", "cg/fishing/drop")
    {
        Area = new(0.6f, 0, 0.3f),
        Velocity = new(0, speed, 0),
        Spread = new Vector3(0.6f, 0.5f, 0.3f) * speed,
        Gravity = new(0, -16, 0),
        Seconds = (speed / 12, speed / 8),
        Size = (0.6f, 1.5f),
        Growth = 0.6f,
        Fade = (0.05f, 0.25f),
        Layer = layers.ground,
        Order = 4,
        Shading = Shading.Unlit,
    };
}
