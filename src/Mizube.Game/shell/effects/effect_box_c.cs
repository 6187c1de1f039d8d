namespace Mizube.Game;

/// <summary>Sets off the visual effects by the name of their kind. Each removes itself when it has played.</summary>
public sealed partial class effect_box_c : Component
{
    const float life_sec = 4;

    /// <summary>The effects that play around the player.</summary>
    static readonly Dictionary<string, Action<Node>> blessings = new()
    {
        ["onaka_up2"] = effect => blessing(effect, "cg/icon_onaka", theme.water),
        ["exp_up"] = effect => blessing(effect, "cg/icon_exp", theme.leaf),
        ["max_onaka"] = effect => blessing(effect, "cg/icon_heart", Color.Hex(0xFF9BC0)),
        ["fish_str"] = effect => blessing(effect, "cg/effect/power", theme.sun),
    };

    /// <summary>The effects that play at a given point.</summary>
    static readonly Dictionary<string, Action<Node>> bursts = new()
    {
        ["upgrade_bom"] = effect => star_burst(effect, reach: 1),
        ["small_bom"] = effect => star_burst(effect, reach: 0.55f),
        ["light_up_build"] = unveiling,
    };

    public void effect_on(string s_kind)
    {
        if (s_kind == "lvup")
            spawn(effect_trance_camera, s_kind, confetti);
        else if (blessings.TryGetValue(s_kind, out var fill))
            spawn(effect_trance, s_kind, fill).Position = my.pos0;
    }

    public void effect_on_pos(string s_kind, Vector3 point)
    {
        if (bursts.TryGetValue(s_kind, out var fill))
            spawn(effect_trance, s_kind, fill).Position = point;
    }

    /// <summary>A few sparks around something that is held up close to the camera.</summary>
    public void glint(Vector3 point, Color color, int count) =>
        spawn(effect_trance, "glint", effect => scatter(effect, "spark", count, speed: 5, size: 0.22f).Color = color).Position = point;

    /// <summary>A little cloud where something appears or is put away.</summary>
    public void puff(Vector3 point) => spawn(effect_trance, "puff", little_cloud).Position = point;

    /// <summary>The tool upgrades mark their beginning and end with these two; nothing is shown for either.</summary>
    public void poler_on() { }

    public void poler_off() { }

    static SpriteGroup spawn(Node parent, string s_kind, Action<Node> fill)
    {
        var effect = new SpriteGroup(s_kind) { Layer = layers.air, Shading = Shading.Unlit };
        fill(effect);
        Tween.After(life_sec, effect.Destroy).TieTo(effect);
        return parent.Add(effect);
    }
}
