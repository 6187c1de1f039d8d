namespace Mizube.Engine;

/// <summary>Still pictures merged into one figure, which is placed, sorted and lit once for all of them.</summary>
public sealed class Batch(string name) : Figure(name)
{
    (Figure Figure, Matrix4x4 Matrix)[] parts = [];

    /// <summary>Takes the figures as they stand now, to be drawn from far to near whether their own nodes are on or off.</summary>
    public void Combine(IEnumerable<Figure> figures)
    {
        Matrix4x4.Invert(WorldMatrix, out var toLocal);
        parts = [.. figures.OrderByDescending(part => Vector3.Dot(part.Position, Camera.Forward)).Select(part => (part, part.WorldMatrix * toLocal))];
    }

    internal override void Draw(Painter painter, in Placement placement)
    {
        foreach (var (figure, matrix) in parts)
            figure.Draw(painter, placement with { Matrix = matrix * placement.Matrix, Color = placement.Color * figure.Color });
    }
}
