namespace Mizube.Engine;

/// <summary>Where and how a node is drawn, as the walk down the tree has worked it out.</summary>
/// <param name="IsFlat">Whether its x and y already run along the screen.</param>
/// <param name="OnCanvas">Whether it hangs under a widget, where neither camera nor lights apply.</param>
internal readonly record struct Placement(Matrix4x4 Matrix, Color Color, Shading Shading, bool IsFlat, bool OnCanvas)
{
    public Placement Into(Node child) =>
        this with { Matrix = child.LocalMatrix(IsFlat) * Matrix, IsFlat = IsFlat || child.IsFlat };
}
