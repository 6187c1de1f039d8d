/*
 * Shows a ribbon, turning rays and a name plate, which are built once, hidden, and reused for each
 * catch. pull_up calls show_badge as special pieces rise, show_name when they are shown off, and
 * hide when they drop. The ribbon and plate belong to the canvas, while the rays are a sprite in
 * the world, placed where the caller says.
 */
namespace Mizube.Game;

/// <summary>Frames a special catch or find: a ribbon over it, rays behind it, and its name and size under it.</summary>
public sealed class catch_banner_c : Component
{
    const string tween_id = "catch_banner";
    const float fade_sec = 0.25f;

    readonly Image ribbon, fish_name_d;
    readonly Label ribbon_text, fish_name_text, fish_cm_text;
    readonly Sprite rays;

    catch_banner_c(Widget root, Node world)
    {
        rays = world.Add(new Sprite("catch_rays", "cg/effect/rays") { Layer = layers.air, Order = -1, Shading = Shading.Unlit }).Hidden();

        ribbon = root.Add(new Image("badge")).Sized(320, 92).Hidden();
        ribbon.ScreenPosition = new(Scene.Width / 2, Scene.Height - theme.status_height - 44);
        ribbon_text = ribbon.caption("text", size: 38).At(Align.Centre, 0, 9).Sized(210, 50);

        fish_name_d = root.backing("fish_name", "paper").At(Align.Centre, 0, 50).Sized(380, 96).Hidden();
        fish_name_text = fish_name_d.label("name", size: 32, color: theme.ink).At(Align.Top, 0, -12).Sized(350, 42);
        fish_cm_text = fish_name_d.label("cm", size: 22, color: theme.teal).At(Align.Bottom, 0, 14);
    }

    public static void build(Widget canvas, Node world)
    {
        var root = canvas.group("catch_banner").Fill();
        root.Attach(new catch_banner_c(root, world));
    }

    /// <param name="centre">Where in the world the catch will hang.</param>
    public void show_badge(tbadge badge, Vector3 centre)
    {
        audio_d.play_oldSE(badge.sound);
        (ribbon.Picture, ribbon_text.Text) = ("cg/fishing/" + badge.ribbon, badge.words);
        (ribbon.Active, ribbon.Alpha, ribbon.Scale) = (true, 1, Vector3.Zero);
        (rays.Active, rays.Color, rays.Scale, rays.Position) = (true, badge.rays, Vector3.Zero, centre);
        // Replacing by id also removes a fade left running by hide, whose last step would switch
        // the new ribbon off.
        Tween.Replace(tween_id)
            .Then(ribbon.ScaleTo(1, 0.25f, Ease.OutBounce))
            .With(rays.ScaleTo(0.7f, 0.8f, Ease.OutCubic));
    }

    public void show_name(string text, int cm)
    {
        (fish_name_text.Text, fish_cm_text.Text) = (text, $"{cm}cm");
        (fish_name_d.Active, fish_name_d.Scale) = (true, new(0.7f));
        fish_name_d.ScaleTo(1, 0.2f, Ease.OutBack);
    }

    /// <summary>
    /// Drops without a badge come through here too; the fade then runs on a ribbon and rays that
    /// are already off.
    /// </summary>
    public void hide()
    {
        fish_name_d.Active = false;
        Tween.Sequence()
            .Then(ribbon.FadeTo(0, fade_sec))
            .With(rays.FadeTo(0, fade_sec))
            .Call(() => ribbon.Active = rays.Active = false)
            .Id(tween_id);
    }

    protected override void OnFrame()
    {
        // Scaling by Clock.Step keeps the turning speed independent of the frame rate. The rays go
        // on turning during the fade, as they stay active until it ends.
        if (rays.Active)
            rays.Roll -= 18 * Clock.Step;
    }
}
