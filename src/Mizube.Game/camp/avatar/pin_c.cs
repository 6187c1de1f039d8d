namespace Mizube.Game;

/// <summary>Keeps a part of a rig on a joint that lies deeper under the same parent.</summary>
public sealed class pin_c(Node joint) : Component
{
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var (place, roll) = (Vector3.Zero, 0f);
        for (var link = joint; link != Node.Parent; link = link.Parent!)
        {
            place = Vector3.Transform(place, Matrix4x4.CreateRotationZ(float.DegreesToRadians(link.Roll))) + link.LocalPosition;
            roll += link.Roll;
        }
        (Node.LocalPosition, Node.Roll) = (place, roll);
    }
}
