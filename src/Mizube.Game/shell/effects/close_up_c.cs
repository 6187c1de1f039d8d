namespace Mizube.Game;

/// <summary>Takes the camera up to something that was tapped, and back to where it came from.</summary>
public sealed class close_up_c : Component
{
    const string tween_id = "man_tap";
    const float glide_sec = 0.5f;

    Tween? way_back;

    public void glide_to(Vector3 point)
    {
        // A camera that is still on its way back must not be sent back to the middle of that way.
        if (way_back is not { Alive: true })
            my.camera_init_pos = Scene.Camera.Position;
        glide(point);
    }

    public void cut_to(Vector3 point)
    {
        Tween.Kill(tween_id);
        (my.camera_init_pos, Scene.Camera.Position) = (Scene.Camera.Position, point);
    }

    public void glide_back() => way_back = glide(my.camera_init_pos);

    static Tween glide(Vector3 point)
    {
        Tween.Kill(tween_id);
        return Scene.Camera.MoveTo(point, glide_sec, Ease.OutQuart).Id(tween_id);
    }
}
