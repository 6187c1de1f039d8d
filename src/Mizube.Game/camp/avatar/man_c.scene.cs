namespace Mizube.Game;

public sealed partial class man_c
{
    const float height = 2, width = 1.2f, label_height = 2.6f;
    const float widest_label = 170, label_gap = 8;

    readonly Node point_name;

    man_c(Node root)
    {
        rig = root.Add(new avatar_rig());
        point_name = root.Add(new Node("point_name") { LocalPosition = Camera.Up * label_height });

        // The tap box leans back as the sprites do.
        root.Add(new Node("tap_obj") { Rotation = new(45, 0, 0) }).Attach(new Collider(new(width, height, 0.2f), new(0, height / 2, 0)));
    }

    /// <summary>The child "boy".</summary>
    public avatar_rig rig { get; }

    /// <summary>A bare avatar, in the world or under a widget, for <see cref="dress"/> to clothe.</summary>
    public static man_c build(Node parent, string name)
    {
        var root = parent.Add(new Node(name));
        return root.Attach(new man_c(root));
    }

    static Label build_label()
    {
        var label = field_labels_d.caption("text_name", size: 16).Sized(0, 20).Hidden();
        label.Rich = false;
        return label;
    }
}
