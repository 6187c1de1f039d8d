namespace Mizube.Engine;

/// <summary>Where a ray entered the collider of a node.</summary>
public sealed record RayHit(Node Node, Vector3 Point, float Distance);
