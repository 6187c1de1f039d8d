namespace Mizube.Game;

/// <summary>The root of one place's scenery. Switching it on also hangs up that place's sky.</summary>
public sealed class stage_c(tplace place) : Component
{
    const float sway_seconds = 3.6f, lamp_alpha = 0.6f;

    /// <summary>Nobody walks this far out, so what stands still there can be drawn as one, behind all else.</summary>
    const float back_row_z = 13.2f;

    /// <summary>Builds "stage1" to "stage6", all switched off, and the sky over them.</summary>
    public static void build(Node field)
    {
        var stage_root = field.Add(new Node("stage"));
        tenki_box_c.build(stage_root);
        foreach (var (i, place) in tplace.all.Index())
            stage_root.Add(new Node($"stage{i + 1}").Hidden()).Attach(new stage_c(place));
    }

    /// <summary>The root of the place of that number, or none for a number that is no place's.</summary>
    public static Node? root_of(int i_map) => field_d.Find($"stage/stage{i_map}");

    // A place that is never visited is never loaded.
    protected override void OnCreate()
    {
        var root = Node.Add(new Node("scenery"));
        root.Add(lying("bed", layers.bed));
        root.Add(lying("water", layers.water));
        root.Add(lying("ground", layers.ground));

        var far = root.Add(new Sprite("far", place.picture("far")) { LocalPosition = scenery.in_sky(0, 0), Scale = new(scenery.far_scale) });
        (far.Layer, far.Order) = (layers.sky, scenery.far_order);
        far.Attach(new bilboard_c());
        light_up(far, place.beacon);

        var back_row = root.Add(new Batch("back_row"));
        back_row.Attach(new combine_mesh_c(back_row));
        foreach (var prop in place.props)
            foreach (var (x, z, size) in prop.spots)
                (z >= back_row_z && prop.is_still ? back_row : root).Add(standing(prop, new(x, 0, z), size));
        foreach (var life in place.life().Concat(scenery.shimmer()))
            root.Add(life);
    }

    protected override void OnEnable() => tenki_box_d.sky_color.Picture = place.picture("sky");

    Surface lying(string name, int layer) => new(name, place.picture(name)) { LocalPosition = new(0, 0, scenery.ground_origin_z), Layer = layer };

    Sprite standing(tprop prop, Vector3 foot, float size)
    {
        var sprite = new Sprite(prop.cg, place.picture(prop.cg)) { LocalPosition = foot, Scale = new(size) };
        sprite.Attach(new sprite_sort_c());
        if (prop.sway > 0)
            sprite.Attach(new sway_c(prop.sway, sway_seconds));
        light_up(sprite, prop.lamp);
        return sprite;
    }

    static void light_up(Sprite sprite, tlamp? lamp)
    {
        if (lamp is not null)
            sprite.Add(fire_c.glow(Color.Hex(lamp.rgb, lamp_alpha), lamp.radius)).LocalPosition = new(lamp.x, lamp.y, 0);
    }
}
