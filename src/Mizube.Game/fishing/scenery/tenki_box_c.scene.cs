/*
 * Creates the lights, backdrop and moon that the clock code adjusts, and build hangs them under
 * one node. Stars, fireflies, sun rays and the fire's glow are added beside them and switched by
 * their own components. build also fits the backdrop and the camera to the screen.
 */
namespace Mizube.Game;

// The lights, and all that the six places share overhead.
public sealed partial class tenki_box_c
{
    const int noon = 12 * 60;

    public readonly Light main_light = new("main_light"), front_light = new("front_light");
    public readonly Sprite sky_color = new("sky") { Layer = layers.sky, Shading = Shading.Unlit };
    public readonly Node moon_d = new Node("moon").Hidden();
    /// <summary>
    /// Hangs under moon_d, so that one switch governs the moon and its light on the water.
    /// </summary>
    readonly Surface moon_light_d = new("moon_light", scenery.glow)
    {
        LocalPosition = new(-0.9f, 0, 5.4f),
        Scale = new(2.2f, 2.8f, 1),
        Layer = layers.water,
        Order = 1,
        Color = Color.Hex(0xFFF6CC, 0.3f),
        Shading = Shading.Glow,
    };

    /// <summary>Builds the sky under the root of the stages, with which it is switched off indoors.</summary>
    public static void build(Node stage_root)
    {
        var node = stage_root.Add(new Node("tenki_box"));
        var tenki = node.Attach(new tenki_box_c());
        node.Add(tenki.main_light);
        node.Add(tenki.front_light);
        // Minute 720 falls on entry 6 of the twelve-entry tables, so the main light gets intensity
        // 2. Without day and night these lights simply stay. min is left at 0, from where the
        // first sweep starts.
        tenki.set_lights(noon);

        node.Add(tenki.sky_color).LocalPosition = scenery.in_sky(0, 0);
        tenki.sky_color.Attach(new poler_c(tenki.sky_color, Scene.Camera));
        // Widens the view once, when it starts. A second build on the same camera would widen it
        // again.
        Scene.Camera.Attach(new camera_c());

        node.Add(tenki.moon_d).Add(tenki.moon_light_d);
        var moon = tenki.moon_d.Add(heavenly_body("moon_cg", "stage/sky/moon", scenery.in_sky(-1.3f, 3), scenery.moon_order));
        // A halo comes on the air layer; the next line moves it to the moon's place in the sky,
        // under the clouds.
        var halo = moon.Add(scenery.halo(Color.Hex(0xFFF6CC, 0.5f), 1.5f));
        (halo.Layer, halo.Order) = (moon.Layer, moon.Order);

        var stars = node.Add(heavenly_body("stars", "stage/sky/stars", scenery.in_sky(0, 0), scenery.star_order)).Hidden();
        // Attached to the parent, not to the stars that it switches.
        node.Attach(new stars_c(stars));
        node.Attach(new hotaru_c(node.Add(fireflies()).Hidden(), node.Add(god_rays()).Hidden()));

        // Warms the camp's ground at night. Over what stands there it would lie like a haze.
        var warmth = node.Add(fire_c.glow(Color.Hex(0xFF9A3C, 0.4f), radius: 3.2f));
        // Found by name, so it must match the one that scenery.halo gives.
        warmth.Part<Sprite>("glow").Layer = layers.standing - 1;
    }

    static Sprite heavenly_body(string name, Picture picture, Vector3 position, int order) =>
        new(name, picture) { LocalPosition = position, Layer = layers.sky, Order = order, Shading = Shading.Unlit };

    static Particles fireflies() => new("hotaru", "stage/life/firefly")
    {
        LocalPosition = new(0, 1, 6),
        Area = new(12, 1.4f, 14),
        Rate = 4.5f,
        Prewarm = true,
        Seconds = (4, 7),
        Size = (0.6f, 1.1f),
        Spread = new(0.4f, 0.2f, 0.4f),
        Fade = (0.4f, 0.4f),
        Layer = layers.air,
        Shading = Shading.Glow,
    };

    static Node god_rays()
    {
        var rays = new Node("god_ray");
        // Differing periods keep the rays from rocking in step. sway_c takes the roll of 20 as its
        // rest, so each ray swings between 18.5 and 21.5.
        foreach (var (x, z, width, seconds) in new[] { (-1.6f, 6.5f, 0.9f, 11f), (0.9f, 5f, 1.2f, 14f), (3.2f, 7.5f, 0.7f, 9f) })
            rays.Add(new Sprite("ray", "stage/sky/ray")
            {
                LocalPosition = new(x, 0, z),
                Scale = new(width, 1, 1),
                Roll = 20,
                Alpha = 0.3f,
                Layer = layers.air,
                Shading = Shading.Glow,
            }).Attach(new sway_c(degrees: 1.5f, seconds));
        return rays;
    }
}
