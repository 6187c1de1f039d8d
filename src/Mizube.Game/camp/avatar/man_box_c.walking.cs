namespace Mizube.Game;

// The player's walks and warps about the camp, with the camera following.
public sealed partial class man_box_c
{
    const int walk_frames = 40;
    const float arrival_distance = 0.02f, same_point_squared = 1e-10f;

    Vector3 my_pos, my_speed, camera_pos = Camera.Home, camera_speed;

    /// <summary>False from a close-up until the next walk or warp.</summary>
    bool camera_follows;

    public void my_go(float x, float y, float z) => my_go(new(x, y, z));

    public void my_go(Vector3 point)
    {
        head_for(point);
        my_speed = (my_pos - my.pos0) / walk_frames;
        camera_speed = (camera_pos - Scene.Camera.Position) / walk_frames;
    }

    public void my_warp(float x, float y, float z) => my_warp(new(x, y, z));

    public void my_warp(Vector3 point)
    {
        if (is_zero(point))
            Log.Info("camera もどる");
        close_up_c.stop_glide();
        head_for(point);
        arrive();
    }

    /// <summary>
    /// Gives the camera up to a close-up, which is to bring it back to <see cref="my.camera_init_pos"/>. That is where it rests by the
    /// player, and not where it is just now, which may be in the middle of a walk or a glide.
    /// </summary>
    public void lend_camera()
    {
        close_up_c.stop_glide();
        (my.camera_init_pos, camera_follows) = (camera_pos, false);
    }

    public void my_warp_obj(string s_item) => my_warp(my_obj_pos(s_item));

    /// <summary>Where to stand beside an item's camp object: a step towards the middle and half a step towards the camera.</summary>
    public Vector3 my_obj_pos(string s_item)
    {
        my.target_obj_pos = (obj(s_item) ?? throw new InvalidOperationException($"No camp object stands for {s_item}.")).Position;
        return my.target_obj_pos + new Vector3(my.target_obj_pos.X > 0 ? -1.5f : 1.5f, 0, -0.5f);
    }

    /// <summary>An item's camp object: one of those that every place shares, or else one of this place's own.</summary>
    public Node? obj(string s_item) => obj_under(obj_box_d, s_item) ?? obj_under(stage_c.root_of(my.map_num(my.map)), s_item);

    protected override void OnFrame()
    {
        if (is_zero(my_pos - my.pos0))
            return;
        player.Node.Position = my.pos0 += my_speed;
        if (camera_follows)
            Scene.Camera.Position += camera_speed;
        if (Vector3.Distance(my.pos0, my_pos) < arrival_distance)
            arrive();
        else
            player.rig.animator.SetFlag("walk", true);
    }

    void head_for(Vector3 point) => (my_pos, camera_pos, camera_follows) = (point, camera_for(point), true);

    void arrive()
    {
        player.Node.Position = my.pos0 = my_pos;
        if (camera_follows)
            Scene.Camera.Position = camera_pos;
        player.rig.animator.SetFlag("walk", false);
        player.rig.animator.Trigger("idle");
    }

    static Node? obj_under(Node? root, string s_item)
    {
        var found = root?.Children.LastOrDefault(child => child.Get<obj_c>()?.item_name == s_item);
        if (found is not null)
            Log.Info("objサーチ > " + found.Name);
        return found;
    }

    /// <summary>Away from the origin the camera comes closer, and looks past the player at what is further out.</summary>
    static Vector3 camera_for(Vector3 point) => point + (is_zero(point) ? Camera.Home : new(point.X < 0 ? -1 : 1, 8, -3.5f));

    static bool is_zero(Vector3 offset) => offset.LengthSquared() < same_point_squared;
}
