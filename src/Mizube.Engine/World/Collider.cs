/*
 * Carries a point or a ray into the node's own space with the inverted world matrix and tests it
 * there against the box, so a matrix with no inverse hits nothing.
 */
namespace Mizube.Engine;

/// <summary>A box in its node's own space, for rays to hit.</summary>
public sealed class Collider(Vector3 size, Vector3 centre = default) : Component
{
    public Vector3 Size { get; } = size;

    public Vector3 Centre { get; } = centre;

    public bool Contains(Vector3 worldPoint) =>
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal)
        && Vector3.LessThanOrEqualAll(Vector3.Abs(Vector3.Transform(worldPoint, toLocal) - Centre), Size / 2);

    internal RayHit? Cast(Vector3 origin, Vector3 direction)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var start = Vector3.Transform(origin, toLocal) - Centre;
        // Left at whatever length the matrix gives it, so a distance along it is the same multiple
        // of direction in the world.
        var step = Vector3.TransformNormal(direction, toLocal);
        var (a, b) = ((-Size / 2 - start) / step, (Size / 2 - start) / step);
        var (enters, leaves) = (Vector3.MinNumber(a, b), Vector3.MaxNumber(a, b));
        // The ray is inside only once it has entered on all three axes. From Z -5 along +Z, a
        // centred box of size 2 is entered at 4 and left at 6.
        var distance = Math.Max(Math.Max(enters.X, enters.Y), enters.Z);
        return distance >= 0 && distance <= Math.Min(Math.Min(leaves.X, leaves.Y), leaves.Z)
            ? new RayHit(Node, origin + direction * distance, distance)
            : null;
    }
}
