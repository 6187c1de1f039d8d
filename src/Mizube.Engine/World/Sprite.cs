namespace Mizube.Engine;

/// <summary>A picture that faces the camera, with the picture's origin on the node. Its children lie in its plane.</summary>
public class Sprite(string name, Picture? picture = null) : Figure(name)
{
    public Picture? Picture { get; set; } = picture;

    public bool FlipX { get; set; }

    internal override bool IsFlat => true;

    internal override void Draw(Painter painter, in Placement placement)
    {
        if (Picture is not null && painter.Place((FlipX ? Mirrored : FromPicture) * placement.Matrix, placement.OnCanvas))
            painter.DrawPicture(Picture, Picture.ViewBox, placement.Color, placement.Shading);
    }

    static readonly Matrix4x4 Mirrored = Matrix4x4.CreateScale(-1, 1, 1) * FromPicture;
}
