namespace Mizube.Game;

public sealed partial class fish_box_c
{
    /// <summary>Where the slots rest. The first ones lie farthest apart, and none where the menu covers the water.</summary>
    static readonly Vector3[] fish_point =
    [
        new(-1.8f, 0, 2.9f), new(1.2f, 0, 5.3f), new(-2.5f, 0, 4.8f), new(-0.8f, 0, 6.6f),
        new(1.55f, 0, 3.1f), new(2.9f, 0, 6.8f), new(-3.2f, 0, 7), new(-0.3f, 0, 4.2f),
    ];

    readonly Node fish_list_box_d;
    readonly uki_c uki_d;
    readonly water_effect_c water_effect_box;
    readonly fishing_line_c line;
    readonly Widget touch_box, hit_d;

    /// <summary>One parent for each slot's label, so that the labels of higher slots lie on top.</summary>
    readonly Widget[] label_slots;

    fish_box_c(Node root, Node field, Widget labels)
    {
        fish_list_box_d = field.Add(new Node("fish_list_box"));
        uki_d = uki_c.build(root);
        water_effect_box = water_effect_c.build(root);
        line = fishing_line_c.build(root);
        touch_box = labels.group("fish_touch").Fill();
        label_slots = [.. fish_point.Select((_, slot) => labels.group($"fish,{slot}").Fill())];

        hit_d = labels.Add(new Image("hit", "cg/fishing/hit")).Sized(230, 150).Hidden();
        hit_d.caption("text", "HIT!", 56).Fill(30).Roll = 6;
    }

    public static void build(Node world, Node field, Widget labels)
    {
        var root = world.Add(new Node("fish_box"));
        root.Attach(new fish_box_c(root, field, labels));
    }
}
