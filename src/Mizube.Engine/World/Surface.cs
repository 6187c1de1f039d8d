namespace Mizube.Engine;

/// <summary>A picture in true perspective. It lies on the ground with its top edge farthest; with no rotation it stands as a wall.</summary>
public sealed class Surface : Figure
{
    public Surface(string name, Picture? picture = null) : base(name)
    {
        Picture = picture;
        Rotation = new(90, 0, 0);
    }

    public Picture? Picture { get; set; }

    /// <summary>When set, the picture is repeated over a rectangle of this many world units, centred on the node.</summary>
    public Vector2? TileOver { get; set; }

    /// <summary>Shifts the repeated picture within its rectangle, in world units.</summary>
    public Vector2 TileShift { get; set; }

    internal override void Draw(Painter painter, in Placement placement)
    {
        if (Picture is not null && painter.Place(FromPicture * placement.Matrix, placement.OnCanvas))
            painter.DrawSurface(Picture, TileOver * PictureUnits, TileShift * new Vector2(1, -1) * PictureUnits, placement);
    }
}
