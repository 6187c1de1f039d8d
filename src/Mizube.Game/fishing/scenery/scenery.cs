namespace Mizube.Game;

/// <summary>The pieces from which the sky and the small life of the places are made.</summary>
public static class scenery
{
    /// <summary>The pictures that lie on the ground have their origin here, where no close-up puts it behind the camera.</summary>
    public const float ground_origin_z = 15;

    /// <summary>The distant scenery stands just behind the end of the land, small enough to leave a strip of sky under the status bar.</summary>
    public const float far_z = 14.4f, far_scale = 0.88f;

    /// <summary>The drawing order within the sky, over the backdrop.</summary>
    public const int star_order = 1, moon_order = 2, cloud_order = 3, far_order = 4, flier_order = 5;

    public const string glow = "stage/sky/glow";

    /// <summary>A point of the distant scenery, so high above the end of the land.</summary>
    public static Vector3 in_sky(float x, float height) => new Vector3(x, 0, far_z) + Camera.Up * height;

    public static Sprite halo(Color color, float radius) =>
        new("glow", glow) { Color = color, Scale = new(radius), Layer = layers.air, Shading = Shading.Glow };

    public static Node cloud(float x, float height, float size, float alpha = 1) =>
        moving(in_the_sky("stage/sky/cloud", x, height, size, cloud_order, alpha), new(new(2.5f, 0.03f), seconds: 150 / size));

    public static Node gull(float x, float height, float size) =>
        moving(
            in_the_sky("stage/life/gull", x, height, size, flier_order),
            new(new(3, 0.25f), seconds: 34 / size) { wingbeats_per_second = 1.2f * size, fold = new(0.1f, 0.7f) });

    public static Node star_whale() =>
        moving(
            in_the_sky("stage/cove/whale", 0, 2.2f, 0.8f, flier_order, shading: Shading.Unlit),
            new(new(1.2f, 0.2f), seconds: 40));

    public static Node aurora() =>
        moving(in_the_sky("stage/lake/aurora", 0, 2.1f, 1.1f, moon_order, shading: Shading.Glow), new(new(1.2f, 0.15f), seconds: 30));

    public static Node butterfly(float x, float z, Color color) =>
        moving(
            new("butterfly", "stage/life/butterfly") { LocalPosition = new(x, 0.8f, z), Scale = new(0.8f), Color = color, Layer = layers.air },
            new(new(1.3f, 0.4f), seconds: 17) { wingbeats_per_second = 3.5f, fold = new(0.7f, 0) });

    public static Node dragonfly(float x, float z) =>
        moving(
            new("dragonfly", "stage/life/dragonfly") { LocalPosition = new(x, 1, z), Layer = layers.air },
            new(new(1.5f, 0.25f), seconds: 12) { turns = true, wingbeats_per_second = 11, fold = new(0, 0.2f) });

    public static Node crab(float x, float z)
    {
        var crab = new Sprite("crab", "stage/sea/crab") { LocalPosition = new(x, 0, z), Scale = new(0.8f) };
        crab.Attach(new sprite_sort_c());
        return moving(crab, new(new(0.9f, 0), seconds: 14) { wingbeats_per_second = 2, fold = new(0, 0.08f) });
    }

    public static Node mist(float x, float z, float alpha) =>
        moving(
            new("mist", "stage/life/mist") { LocalPosition = new(x, 0.3f, z), Alpha = alpha, Layer = layers.air },
            new(new(2, 0.05f), seconds: 60));

    /// <summary>Snow or petals that come down over the whole place.</summary>
    public static Node falling(string picture, float per_second, Vector3 velocity) => new Particles("falling", picture)
    {
        LocalPosition = new(-3 * velocity.X, 4, 6),
        Area = new(14, 3, 18),
        Rate = per_second,
        Prewarm = true,
        Seconds = (4, 6),
        Size = (0.5f, 1),
        Velocity = velocity,
        Spread = new(0.3f, 0.1f, 0.2f),
        Spin = 120,
        Fade = (0.15f, 0.2f),
        Layer = layers.air,
    };

    public static Node stardust() => new Particles("stardust", "stage/life/glint")
    {
        LocalPosition = new(0, 0.4f, 7),
        Area = new(13, 0.6f, 15),
        Rate = 6,
        Prewarm = true,
        Seconds = (3, 5),
        Size = (0.3f, 0.8f),
        Velocity = new(0, 0.35f, 0),
        Fade = (0.4f, 0.5f),
        Color = Color.Hex(0xFFF0B0),
        Layer = layers.air,
        Shading = Shading.Unlit,
    };

    /// <summary>The wavelets and glints that come and go on the open water.</summary>
    public static Node[] shimmer() =>
    [
        on_water(new("ripples", "stage/life/ripple") { Rate = 3.5f, Seconds = (3, 4.5f), Velocity = new(0.1f, 0, 0), Growth = 1.3f, Alpha = 0.5f }),
        on_water(new("glints", "stage/life/glint") { Rate = 5, Seconds = (0.7f, 1.4f), Alpha = 0.85f, Shading = Shading.Unlit }),
    ];

    static Particles on_water(Particles marks)
    {
        (marks.LocalPosition, marks.Area) = (new(0, 0, 4.5f), new(8, 0, 4.8f));
        (marks.Size, marks.Fade, marks.Prewarm) = ((0.4f, 0.8f), (0.5f, 0.5f), true);
        (marks.Layer, marks.Order) = (layers.water, 1);
        return marks;
    }

    static Sprite in_the_sky(string picture, float x, float height, float size, int order, float alpha = 1, Shading shading = Shading.Lit) =>
        new(Path.GetFileName(picture), picture)
        {
            LocalPosition = in_sky(x, height),
            Scale = new(size),
            Alpha = alpha,
            Layer = layers.sky,
            Order = order,
            Shading = shading,
        };

    static Sprite moving(Sprite sprite, wander_c path)
    {
        sprite.Attach(path);
        return sprite;
    }
}
