namespace Mizube.Game;

public sealed partial class fish_box_c
{
    /// <summary>
    /// Where the slots rest: in a near and a far row, so that no tag hides the fish behind it. The first ones lie farthest apart,
    /// and none where the menu covers the water.
    /// </summary>
    static readonly Vector3[] fish_point =
    [
        new(-1.6f, 0, 3.1f), new(1, 0, 6), new(-2.9f, 0, 5.7f), new(1.4f, 0, 2.9f),
        new(-0.95f, 0, 6.1f), new(2.95f, 0, 6.1f), new(-3.1f, 0, 2.9f), new(0, 0, 3.5f),
    ];

    readonly Node fish_list_box_d;
    readonly uki_c uki_d;
    readonly water_effect_c water_effect_box;
    readonly fishing_line_c line;
    readonly Widget touch_box, hit_d;

    /// <summary>One parent for each slot's label, so that the labels of higher slots lie on top.</summary>
    readonly Widget[] label_slots;

    fish_box_c(Node root, Node field, Widget canvas)
    {
        fish_list_box_d = field.Add(new Node("fish_list_box"));
        uki_d = uki_c.build(root);
        water_effect_box = water_effect_c.build(root);
        line = fishing_line_c.build(root);
        touch_box = canvas.group("fish_touch").Fill();
        label_slots = [.. fish_point.Select((_, slot) => canvas.group($"fish,{slot}").Fill())];

        hit_d = canvas.Add(new Image("hit", "cg/fishing/hit")).Sized(230, 150).Hidden();
        hit_d.caption("text", "HIT!", 56).Fill(30).Roll = 6;
    }

    public static void build(Node world, Node field, Widget canvas)
    {
        var root = world.Add(new Node("fish_box"));
        root.Attach(new fish_box_c(root, field, canvas));
    }
}
