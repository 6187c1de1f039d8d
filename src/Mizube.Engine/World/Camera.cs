namespace Mizube.Engine;

/// <summary>The perspective camera: left-handed, y up, always pitched 45° down. Only its position and its lens change.</summary>
public sealed class Camera : Node
{
    public const float Near = 0.3f;

    public static readonly Vector3 Home = new(0, 11, -5);

    /// <summary>Turns the upright x-y plane to face the camera.</summary>
    internal static readonly Matrix4x4 Tilt = Matrix4x4.CreateRotationX(MathF.PI / 4);

    internal Camera(string name) : base(name) => LocalPosition = Home;

    public static Vector3 Up { get; } = Vector3.TransformNormal(Vector3.UnitY, Tilt);

    public static Vector3 Forward { get; } = Vector3.TransformNormal(Vector3.UnitZ, Tilt);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The point of the screen that the line of sight goes through. Moving it shifts the whole picture.</summary>
    public Vector2 Centre { get; set; } = Scene.Size / 2;

    /// <summary>What hangs under the camera lies in the screen's own axes, with z as its depth.</summary>
    internal override bool IsFlat => true;

    /// <summary>The canvas units that one world unit covers at depth 1.</summary>
    internal float Focal => Scene.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Vector2 WorldToScreen(Vector3 point)
    {
        var seen = ToView(point - Position);
        return Centre + new Vector2(seen.X, seen.Y) * Focal / MathF.Max(seen.Z, Near);
    }

    /// <summary>The world point behind a screen point, <paramref name="depth"/> ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float depth)
    {
        var slope = (point - Centre) / Focal;
        return Position + (Vector3.UnitX * slope.X + Up * slope.Y + Forward) * depth;
    }

    internal (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 point) =>
        (Position, Vector3.Normalize(ScreenToWorld(point, 1) - Position));

    internal static Vector3 ToView(Vector3 offset) => new(offset.X, Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
}
