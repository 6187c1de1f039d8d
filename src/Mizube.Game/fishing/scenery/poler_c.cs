namespace Mizube.Game;

/// <summary>Keeps a sprite across the camera's whole view as a 9:16 backdrop, at the depth where it stands.</summary>
public sealed class poler_c(Sprite sprite, Camera camera) : Component
{
    const float tallness = 16f / 9;

    protected override void OnFrame()
    {
        if (sprite.Picture is null)
            return;
        var depth = Math.Abs(Vector3.Dot(sprite.Position - camera.Position, Camera.Forward));
        var view_height = 2 * depth * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var width = view_height * Math.Max(Scene.Width / Scene.Height, 1 / tallness);
        var size = sprite.Picture.Bounds.Size;
        sprite.Position = camera.Position + Camera.Forward * depth;
        sprite.Scale = new(width / size.X, tallness * width / size.Y, width / size.X);
    }
}
