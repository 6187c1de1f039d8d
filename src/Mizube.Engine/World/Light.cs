namespace Mizube.Engine;

/// <summary>A light that falls on the whole world. The active lights together become a tint; with none, colours are as drawn.</summary>
public sealed class Light(string name) : Node(name)
{
    /// <summary>The summed intensity at which the world shows its full colours.</summary>
    const float Daylight = 3;

    /// <summary>What is left with every light at 0: a blue night that can still be played in.</summary>
    static readonly Color Night = new(0.48f, 0.54f, 0.80f);

    static readonly (float Kelvin, Color Color)[] Temperatures =
    [
        (1500, new(1, 0.45f, 0.25f)), (3000, new(1, 0.68f, 0.48f)), (4000, new(1, 0.85f, 0.70f)), (5000, new(1, 0.99f, 0.95f)),
        (6600, Color.White), (10000, new(0.95f, 0.98f, 1)), (20000, new(1, 0.87f, 0.98f)),
    ];

    public float Intensity { get; set; } = 1;

    /// <summary>The colour temperature: low is warm, high is cool, and the highest is the lilac of dawn.</summary>
    public float Kelvin { get; set; } = 6600;

    /// <summary>The colour that multiplies every lit figure under these lights.</summary>
    public static Color Tint(IReadOnlyList<Light> lights)
    {
        if (lights.Count == 0)
            return Color.White;
        var (total, hue) = (0f, Color.White);
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Intensity > 0)
                hue = Color.Lerp(hue, lights[i].Hue(), lights[i].Intensity / (total += lights[i].Intensity));
        return Color.Lerp(Night, hue, MathF.Pow(Math.Min(total / Daylight, 1), 0.7f));
    }

    Color Hue()
    {
        var next = 1;
        while (next < Temperatures.Length - 1 && Temperatures[next].Kelvin < Kelvin)
            next++;
        var (below, above) = (Temperatures[next - 1], Temperatures[next]);
        return Color.Lerp(below.Color, above.Color, Math.Clamp((Kelvin - below.Kelvin) / (above.Kelvin - below.Kelvin), 0, 1));
    }
}
