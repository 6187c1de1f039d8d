namespace Mizube.Game;

/// <summary>Takes the camera up to something that was tapped, and back to the player.</summary>
public sealed class close_up_c : Component
{
    const string tween_id = "man_tap";
    const float glide_sec = 0.5f;

    public void glide_to(Vector3 point)
    {
        man_box_d.lend_camera();
        glide(point);
    }

    public void cut_to(Vector3 point)
    {
        man_box_d.lend_camera();
        Scene.Camera.Position = point;
    }

    public void glide_back() => glide(my.camera_init_pos);

    public static void stop_glide() => Tween.Kill(tween_id);

    static void glide(Vector3 point)
    {
        stop_glide();
        Scene.Camera.MoveTo(point, glide_sec, Ease.OutQuart).Id(tween_id);
    }
}
