/*
 * Draws the effects that effect_on and effect_on_pos choose by name. Each drawing method gets an
 * empty node from spawn and fills it from two building blocks: flash for a single shape of light,
 * scatter for a burst of particles. None of them cleans up, as spawn destroys the node after
 * life_sec, so whatever is added here has to play out within those 4 seconds.
 */
namespace Mizube.Game;

public sealed partial class effect_box_c
{
    /// <summary>At this depth the screen is about 3.2 by 5.8 units.</summary>
    const float camera_depth = 5;

    readonly Node effect_trance, effect_trance_camera;

    effect_box_c(Node root)
    {
        effect_trance = root;
        // Hung on the camera, so that the confetti keeps its place on the screen while the camera
        // moves.
        effect_trance_camera = Scene.Camera.Add(new Node("effect_camera") { LocalPosition = new(0, 0, camera_depth) });
    }

    public static void build(Node world)
    {
        var root = world.Add(new Node("effect_box"));
        root.Attach(new effect_box_c(root));
    }

    /// <summary>A halo from which emblems and arrows rise.</summary>
    static void blessing(Node effect, string emblem, Color color)
    {
        var chest = effect.Add(new Node("chest") { LocalPosition = new(0, 0.9f, 0) });
        flash(chest, "glow", color, size: 3.5f, seconds: 1.4f);
        flash(chest, "ring", color, size: 3, seconds: 0.8f);
        // The arrows are the same for each blessing and only the emblem differs. Sizes start at
        // 0.7 of the given one, so arrows range from 0.21 to 0.3; the upward gravity makes them
        // rise faster and faster.
        foreach (var (picture, count, size) in new[] { ("cg/effect/arrow", 5, 0.3f), (emblem, 7, 0.5f) })
            chest.Add(new Particles("rising", picture)
            {
                Burst = count,
                Area = new(2.2f, 1.4f, 0),
                Velocity = new(0, 1.2f, 0),
                Spread = new(0.5f, 0.9f, 0),
                Gravity = new(0, 1.2f, 0),
                Seconds = (1.2f, 2),
                Size = (size * 0.7f, size),
            });
        sparks(chest, color, reach: 0.7f);
    }

    /// <summary>
    /// The reach scales speeds and sizes but not counts or durations: at 0.55 the stars fly at 3.85
    /// and measure up to 0.22.
    /// </summary>
    static void star_burst(Node effect, float reach)
    {
        flash(effect, "rays", theme.sun, size: 1.3f * reach, seconds: 1.2f);
        flash(effect, "ring", Color.White, size: 3.6f * reach, seconds: 0.6f);
        scatter(effect, "star", count: 12, speed: 7 * reach, size: 0.4f * reach).Gravity = new(0, -2, 0);
        sparks(effect, theme.cream, reach);
    }

    /// <summary>A cloud of dust that parts to show something newly built.</summary>
    static void unveiling(Node effect)
    {
        var middle = effect.Add(new Node("middle") { LocalPosition = new(0, 0.5f, 0) });
        flash(middle, "rays", theme.sun, size: 1.1f, seconds: 1.8f);
        // The dust lives shorter and spins slower than scatter's defaults: it is gone within 1
        // second, while the rays behind it last 1.8.
        var dust = scatter(middle, "puff", count: 10, speed: 4, size: 0.8f);
        (dust.Seconds, dust.Spin) = ((0.6f, 1), 40);
        sparks(middle, theme.sun, reach: 0.9f);
    }

    static void little_cloud(Node effect)
    {
        scatter(effect, "puff", count: 6, speed: 2.6f, size: 0.45f).Seconds = (0.3f, 0.55f);
        scatter(effect, "star", count: 4, speed: 4, size: 0.24f).Seconds = (0.4f, 0.7f);
    }

    /// <summary>Shot up from both lower corners of the screen.</summary>
    static void confetti(Node effect)
    {
        // Five colours from two corners with 9 pieces each make 90. They start at 1.7 to the side,
        // just beyond half the screen's width of 3.2, and fly inward; the longest-lived last 3.6
        // seconds, just within life_sec.
        foreach (var color in (Color[])[theme.sun, theme.coral, theme.leaf, theme.water, theme.cream])
            foreach (var side in (int[])[-1, 1])
                effect.Add(new Particles("confetti", "cg/effect/confetti")
                {
                    Color = color,
                    LocalPosition = new(side * 1.7f, -2, 0),
                    Burst = 9,
                    Velocity = new(-side * 3, 9, 0),
                    Spread = new(3, 4, 0),
                    Gravity = new(0, -2.4f, 0),
                    Drag = 2,
                    Seconds = (2.4f, 3.6f),
                    Size = (0.07f, 0.13f),
                    Spin = 500,
                    Fade = (0.01f, 0.25f),
                });
    }

    /// <summary>A shape of light that swells and fades.</summary>
    static void flash(Node parent, string shape, Color color, float size, float seconds)
    {
        // Starts at a quarter of its size, so 3.5 grows from 0.875. The three tweens share one
        // duration, so the light is fully faded when it stops growing. The shape must also be the
        // name of a picture.
        var light = parent.Add(new Sprite(shape, "cg/effect/" + shape) { Color = color, Shading = Shading.Glow, Scale = new(size / 4) });
        light.ScaleTo(size, seconds, Ease.OutCubic);
        light.RollTo(30, seconds, Ease.Linear);
        light.FadeTo(0, seconds, Ease.InSine);
    }

    /// <summary>
    /// The reach changes only how far they fly: 0.7 gives a speed of 5.6, with count and size
    /// unchanged.
    /// </summary>
    static void sparks(Node parent, Color color, float reach) =>
        scatter(parent, "spark", count: 18, speed: 8 * reach, size: 0.4f).Color = color;

    /// <summary>Shapes thrown out in all directions.</summary>
    static Particles scatter(Node parent, string shape, int count, float speed, float size) =>
        parent.Add(new Particles(shape, "cg/effect/" + shape)
        {
            Burst = count,
            Spread = new(speed, speed, 0),
            Drag = 3,
            Seconds = (0.8f, 1.5f),
            Size = (size / 2, size),
            Spin = 180,
            Fade = (0.03f, 0.5f),
        });
}
