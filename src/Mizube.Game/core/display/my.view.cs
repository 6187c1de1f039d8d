namespace Mizube.Game;

// From places on the screen to points of the world in front of the camera.
public static partial class my
{
    /// <summary>What <see cref="rect_to_world"/> takes for the middle of the top edge; 0 to 3 are the corners.</summary>
    public const int top_middle = 4;

    static readonly Vector2[] rect_points = [Align.BottomLeft, Align.TopLeft, Align.TopRight, Align.BottomRight, Align.Top];

    public static Vector3 sc_to_world(Vector2 screen_pos, float z_distance) =>
        Scene.Camera.ScreenToWorld(screen_pos, MathF.Abs(Scene.Camera.Position.Z) + Camera.Near - z_distance);

    /// <summary>The world point behind a corner of a widget, clockwise from the bottom-left. Only the top middle heeds the distance.</summary>
    public static Vector3 rect_to_world(Widget i_rect, int i_corner, float z_distance) =>
        sc_to_world(i_rect.ScreenRect.At(rect_points[i_corner]), i_corner == top_middle ? z_distance : 0);
}
