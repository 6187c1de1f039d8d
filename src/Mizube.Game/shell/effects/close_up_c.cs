namespace Mizube.Game;

/// <summary>Takes the camera up to something that was tapped or is being made, and back to the player.</summary>
public sealed class close_up_c : Component
{
    const string tween_id = "man_tap";
    const float glide_sec = 0.5f;

    /// <summary>The way into a scene that goes on when the camera has arrived, so nothing cuts it short.</summary>
    public Tween move_in(Vector3 point)
    {
        man_box_d.lend_camera();
        return Scene.Camera.MoveTo(point, glide_sec, Ease.OutQuart);
    }

    /// <summary>The same as a mere look, which the next look or a warp of the player cuts short.</summary>
    public void glide_to(Vector3 point) => move_in(point).Id(tween_id);

    public void cut_to(Vector3 point)
    {
        man_box_d.lend_camera();
        Scene.Camera.Position = point;
    }

    public void glide_back()
    {
        stop_glide();
        Scene.Camera.MoveTo(my.camera_init_pos, glide_sec, Ease.OutQuart).Id(tween_id);
    }

    public static void stop_glide() => Tween.Kill(tween_id);
}
