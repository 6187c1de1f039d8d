namespace Mizube.Engine;

/// <summary>Something drawn in the world: by layer, then by order, then from far to near.</summary>
public abstract class Figure(string name) : Node(name)
{
    /// <summary>A picture's units to one world unit.</summary>
    public const float PictureUnits = 100;

    public int Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Multiplies the picture's colours: a dye, a tint or a fade.</summary>
    public Color Color { get; set; } = Color.White;

    public Shading Shading { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Maps picture units, y down, onto a node's own plane.</summary>
    private protected static readonly Matrix4x4 FromPicture = Matrix4x4.CreateScale(1 / PictureUnits, -1 / PictureUnits, 1);

    internal abstract void Draw(Painter painter, in Placement placement);
}
