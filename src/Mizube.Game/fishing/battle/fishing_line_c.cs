namespace Mizube.Game;

/// <summary>The line from the tip of the rod: it flies out with the cast, hangs slack at the float and runs taut to a hooked fish.</summary>
public sealed class fishing_line_c(Line line, Sprite lure) : Component
{
    /// <summary>The share of the cast for which the rod is still swung back.</summary>
    const float wind_up = 0.55f;

    Node? fish;
    float flight;

    public static fishing_line_c build(Node parent)
    {
        var line = parent.Add(new Line("line") { Color = theme.cream, Thickness = 2, Layer = layers.ground, Order = 2, Shading = Shading.Unlit });
        var lure = line.Add(new Sprite("lure") { Scale = new(0.55f), Layer = layers.air, Shading = Shading.Unlit });
        return line.Hidden().Attach(new fishing_line_c(line, lure));
    }

    public void cast(Node target, float seconds)
    {
        (fish, flight, lure.Picture, line.Active) = (target, 0, my.item_picture_or_none(my.esa), true);
        man_box_d.player.rig.rod.line_end = target;
        Tween.Value(() => flight, value => flight = value, 1, seconds * (1 - wind_up), Ease.Linear).Delay(seconds * wind_up);
        stretch();
    }

    protected override void OnFrame() => stretch();

    void stretch()
    {
        if (fish is null || my.game_mode is < tgame_mode.fish2_lod_go or > tgame_mode.fish5_battle)
        {
            (line.Active, man_box_d.player.rig.rod.line_end) = (false, null);
            return;
        }
        var (tip, surface) = (man_box_d.player.rig.rod.tip.Position, fish_box_c.surface_over(fish));
        (line.To, var sag) = my.game_mode switch
        {
            tgame_mode.fish2_lod_go => (Vector3.Lerp(tip, surface, flight) + Vector3.UnitY * 6 * flight * (1 - flight), -0.8f * flight),
            tgame_mode.fish3_waiting => (surface + Camera.Up * 0.2f, 0.9f),
            tgame_mode.fish4_hit => (fish.Position, 0.3f),
            _ => (fish.Position, 0.06f * MathF.Sin(Clock.Time * 50)),
        };
        (line.From, line.Sag) = (tip, float.Lerp(line.Sag, sag, 0.2f));
        (lure.Active, lure.Position) = (my.game_mode == tgame_mode.fish2_lod_go && flight > 0, line.To);
    }
}
