namespace Mizube.Game;

/// <summary>Turns its object about the upright axis as the camera is turned.</summary>
public sealed class bilboard_c : Component
{
    protected override void OnFrame() => Node.Rotation = new(0, Scene.Camera.Rotation.Y, 0);
}
