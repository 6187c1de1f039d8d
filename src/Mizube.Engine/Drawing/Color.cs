namespace Mizube.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    float Luminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>This ink, made just so much darker or paler that small text in it reads well on that ground.</summary>
    public Color ReadableOn(Color ground)
    {
        const float enough = 4.5f, step = 0.05f, midGrey = 0.18f;
        var (ink, extreme) = (this, (ground.Luminance > midGrey ? Black : White).WithAlpha(A));
        for (var share = step; share <= 1 && ink.ContrastWith(ground) < enough; share += step)
            ink = Lerp(this, extreme, share);
        return ink;
    }

    /// <summary>From 1 for colours that are equally light to 21 for black and white.</summary>
    public float ContrastWith(Color other) => (Math.Max(Luminance, other.Luminance) + 0.05f) / (Math.Min(Luminance, other.Luminance) + 0.05f);

    /// <summary>RRGGBB in upper case, as rich text writes it.</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    internal static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    static float Linear(float channel) => MathF.Pow(Math.Clamp(channel, 0, 1), 2.2f);
}
