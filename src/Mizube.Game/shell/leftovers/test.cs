namespace Mizube.Game;

/// <summary>A diagnostic that stands two copies of the guide on a widget's top edge, each placed by another rule. It is in no scene.</summary>
public sealed class test(Widget i_rect, Node honahona_d2, Node honahona_d3) : Component
{
    protected override void OnCreate()
    {
        Log.Info($"{Node.Name}> TEST {new string('!', 49)}");
        i_rect.Active = honahona_d3.Active = honahona_d2.Active = true;
    }

    protected override void OnFrame()
    {
        var camera_z = MathF.Abs(Scene.Camera.Position.Z);
        var depth = camera_z - 5;
        honahona_d3.Position = Scene.Camera.ScreenToWorld(new((int)Scene.Width / 4, i_rect.ScreenRect.Max.Y), camera_z + Camera.Near - depth);
        honahona_d2.Position = my.rect_to_world(i_rect, my.top_middle, depth);
    }
}
