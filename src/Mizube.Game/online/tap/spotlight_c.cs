namespace Mizube.Game;

/// <summary>The beam that picks a tapped player out of the dark. It hangs on the avatar, and so leaves with it.</summary>
public sealed class spotlight_c(man_c man) : Component
{
    const int from_lv = 11;
    const float full_intensity = 50;

    /// <summary>Its strength until each hour.</summary>
    static readonly (int until_hour, int intensity)[] hours = [(3, 50), (5, 40), (7, 30), (18, 0), (20, 20), (22, 30), (24, 40)];

    /// <summary>Null by day, and for a beginner.</summary>
    public static spotlight_c? shine_on(man_c man)
    {
        var hour = tenki_box_d.hour != 0 ? tenki_box_d.hour : Clock.Now.Hour;
        var intensity = hours.FirstOrDefault(span => hour < span.until_hour).intensity;
        if (intensity == 0 || my.lv < from_lv)
            return null;
        man.rig.Shading = Shading.Unlit;
        var beam = new Sprite("spotlight", "cg/guide/spotlight")
        {
            Layer = layers.air,
            Shading = Shading.Glow,
            Alpha = intensity / full_intensity * 0.7f,
            Scale = new(1, 1.6f, 1),
        };
        return man.Node.Add(beam).Attach(new spotlight_c(man));
    }

    public void switch_off()
    {
        man.rig.Shading = Shading.Lit;
        Node.Destroy();
    }
}
