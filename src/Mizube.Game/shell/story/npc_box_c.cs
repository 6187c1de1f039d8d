namespace Mizube.Game;

/// <summary>Brings the guide, the thunder cat ホーナホーナ, on stage for a story and sends him away again.</summary>
public sealed partial class npc_box_c : Component
{
    /// <summary>His two manners: with the lights dimmed and a spotlight on him, and without.</summary>
    public const int solemn = 1, plain = 2;

    const string tween_id = "honahona";
    const float dimmed = 0.1f, dim_sec = 1.5f, solemn_walk_sec = 1, plain_walk_sec = 0.5f;
    const float drop_sec = 1, drift_sec = 3, plain_exit_sec = 0.25f;
    const float stage_depth = 5;

    static readonly Vector3 drift = new(-1, 0, -3);

    float main_light_init, front_light_init;

    static Light main_light => tenki_box_d.main_light;

    static Light front_light => tenki_box_d.front_light;

    static Vector3 above_the_screen => my.sc_to_world(new(Scene.Width / 2, Scene.Height), 0);

    /// <summary>His entrance. The story goes on when he has arrived.</summary>
    public void honahona_on(int i_manner)
    {
        (main_light_init, front_light_init) = (main_light.Intensity, front_light.Intensity);
        var entrance = Tween.Replace(tween_id);
        (my.honahona_mode, my.story_mode) = (i_manner, 1);
        story_box_d.menu_during_off();
        (honahona_d.Active, honahona_d.Position) = (true, above_the_screen);
        (honahona_light_d.Active, honahona_light_d.Alpha) = (i_manner == solemn, 1);

        if (i_manner == solemn)
            entrance
                .Then(main_light.DimTo(dimmed, dim_sec))
                .With(front_light.DimTo(dimmed, dim_sec))
                .Then(honahona_d.MoveTo(hona_on_dark(), solemn_walk_sec));
        else if (i_manner == plain)
            entrance.Then(honahona_d.MoveTo(hona_on_dark(), plain_walk_sec));
        entrance.OnDone(story_box_d.next);
    }

    public void honahona_out()
    {
        var exit = Tween.Replace(tween_id);
        var camera = Scene.Camera.Position;
        if (my.honahona_mode == solemn)
            exit.Then(honahona_d.MoveTo(new(camera.X - 0.5f, 0, camera.Z + 4.5f), drop_sec, Ease.OutBounce))
                .With(main_light.DimTo(main_light_init, drop_sec))
                .With(front_light.DimTo(front_light_init, drop_sec))
                .With(honahona_light_d.FadeTo(0, drop_sec))
                .Then(honahona_d.MoveBy(drift, drift_sec, Ease.Linear));
        else if (my.honahona_mode == plain)
            exit.Then(honahona_d.MoveTo(above_the_screen, plain_exit_sec));
        my.honahona_mode = 0;
        exit.OnDone(() => honahona_d.Active = false);
    }

    /// <summary>Where he stands to speak: on the middle of the dark panel's top edge.</summary>
    public Vector3 hona_on_dark()
    {
        var z = Scene.Camera.Position.Z;
        return my.rect_to_world(story_box_d.dark_panel, my.top_middle, z > 0 ? z - stage_depth : -(z + stage_depth));
    }
}
