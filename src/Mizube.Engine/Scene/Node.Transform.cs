namespace Mizube.Engine;

public partial class Node
{
    public virtual Vector3 LocalPosition { get; set; }

    /// <summary>Local angles in degrees about x, y and z.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>The local angle about z in degrees: counter-clockwise as the player sees it.</summary>
    public float Roll
    {
        get => Rotation.Z;
        set => Rotation = Rotation with { Z = value };
    }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The place in the world; for a widget, the place of its pivot on the canvas.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
                LocalPosition = value;
            else if (Matrix4x4.Invert(Parent.WorldMatrix, out var toLocal))
                LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix(false) : LocalMatrix(Parent.InFlatSpace) * Parent.WorldMatrix;

    /// <summary>Whether this node's x and y run along the screen. The topmost such node of the world is tilted to face the camera.</summary>
    internal virtual bool IsFlat => false;

    bool InFlatSpace => IsFlat || Parent is { InFlatSpace: true };

    internal Matrix4x4 LocalMatrix(bool parentIsFlat)
    {
        var matrix = Matrix4x4.CreateScale(Scale);
        if (Rotation != Vector3.Zero)
        {
            var angles = Vector3.DegreesToRadians(Rotation);
            matrix *= Matrix4x4.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
        }
        if (IsFlat && !parentIsFlat && this is not Widget)
            matrix *= Camera.Tilt;
        matrix.Translation = LocalPosition;
        return matrix;
    }
}
