namespace Mizube.Game;

/// <summary>The bodies on the castle's stage. Each is its figure's child "boy", and faces the others.</summary>
public static class castle_figures
{
    const string head = "figure/head", tail = "figure/tail";

    static readonly Motion[] cat_motions =
    [
        new Motion("idle", 3.2f) { Loops = true }
            .Height("figure", 0, 0.014f).Roll(head, -0.8f, 1.2f).Roll(tail, -5, 7, -2, 9),
        new Motion("walk", 0.5f) { Loops = true }
            .Y("figure", 0, 0.05f, 0, 0.05f).Roll("figure", -2.5f, 0, 2.5f, 0).Roll(tail, 10, -8),
    ];

    /// <summary>A cat-person, from the pictures in the folder <paramref name="who"/>.</summary>
    public static void cat(Node parent, string who, float neck)
    {
        var boy = parent.Add(new SpriteGroup("boy"));
        var figure = boy.Add(new Node("figure"));
        part(figure, "tail", new(0.42f, 0.3f, 0));
        part(figure, "body");
        part(figure, "head", Vector3.UnitY * neck).Add(new mood_face(who));
        boy.Attach(new Animator(cat_motions));

        Sprite part(Node under, string name, Vector3 at = default) =>
            under.Add(new Sprite(name, $"{castle_box_c.pictures}{who}/{name}") { LocalPosition = at });
    }

    /// <summary>The player as dressed just now, who has left rod and bucket at the gate.</summary>
    public static Node prince(Node parent, avatar_rig player)
    {
        var boy = (avatar_rig)player.Copy();
        (boy.Shading, boy.Color) = (Shading.Lit, Color.White); // The camp's firelight stays behind.
        var own_face = boy.Part<Sprite>("face");
        boy.Part<Node>(avatar_rig.neck).Add(new mood_face("prince", own_face) { Order = own_face.Order });
        boy.Part<Node>("sao").Active = boy.Part<Node>(avatar_rig.bucket).Active = false;
        boy.Order = 0;

        // The poses hold the arms out for the tackle; empty, they hang.
        boy.Part<Node>(avatar_rig.shoulder_r).Roll += 16;
        boy.Part<Node>(avatar_rig.shoulder_l).Roll -= 29;
        return parent.Add(boy);
    }

    public static void make_face(Node boy, string mood) => boy.Subtree().OfType<mood_face>().Single().show(mood);

    /// <summary>The cat-people are drawn looking left, towards the prince, and turn round only to walk to the right.</summary>
    public static void turn(Node boy, float heading_x)
    {
        if (boy is not avatar_rig)
            boy.Scale = new(heading_x > 0 ? -1 : 1, 1, 1);
    }

    /// <param name="own_face">What is shown instead when glad.</param>
    sealed class mood_face(string who, Node? own_face = null) : Sprite("mood")
    {
        public void show(string mood)
        {
            var own = own_face is not null && mood == castle_script.glad;
            own_face?.Active = own;
            Picture = own ? null : Picture.Load($"{castle_box_c.pictures}{who}/face_{mood}");
        }
    }
}
