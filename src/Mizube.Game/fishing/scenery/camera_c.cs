namespace Mizube.Game;

/// <summary>Widens the camera's view on a screen taller than 9:16, so that nothing is lost at the sides.</summary>
public sealed class camera_c : Component
{
    protected override void OnStart()
    {
        var tallness = Scene.Height / 16 * (9 / Scene.Width);
        var half_view = float.DegreesToRadians(Scene.Camera.FieldOfView) / 2;
        if (tallness > 1)
            Scene.Camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(tallness * MathF.Tan(half_view)));
    }
}
