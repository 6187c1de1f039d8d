namespace Mizube.Engine;

/// <summary>
/// Figures that face the camera and are sorted as one, such as a character's parts. Inside it they are drawn by their own
/// order and then as they were added, and take the group's colour and shading.
/// </summary>
public class SpriteGroup(string name) : Figure(name)
{
    internal override bool IsFlat => true;

    internal override void Draw(Painter painter, in Placement placement) => painter.Figures.DrawChildren(this, placement);
}
