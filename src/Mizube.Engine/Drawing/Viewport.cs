namespace Mizube.Engine;

/// <summary>Where the canvas lies in a window: as large as fits, centred, with bars for the rest. Pixels count from the top-left.</summary>
public readonly record struct Viewport(Vector2 TopLeft, float Scale)
{
    public static Viewport Fit(float width, float height)
    {
        var scale = Math.Min(width / Scene.Width, height / Scene.Height);
        return new(Vector2.Round((new Vector2(width, height) - Scene.Size * scale) / 2), scale);
    }

    public Vector2 ToCanvas(Vector2 pixel) => FlipY((pixel - TopLeft) / Scale);

    public Vector2 ToPixel(Vector2 point) => TopLeft + FlipY(point) * Scale;

    static Vector2 FlipY(Vector2 point) => point with { Y = Scene.Height - point.Y };
}
