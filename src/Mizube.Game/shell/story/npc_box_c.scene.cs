/*
 * Builds the guide from sprites, lets him hover and blink, and makes doubles of him for other
 * screens. The constructor leaves the figure hidden until honahona_on shows it. Node names matter
 * here: part loads the picture of that name, and the hovering motion and add_double find their
 * nodes by the same names.
 */
namespace Mizube.Game;

public sealed partial class npc_box_c
{
    const float blink_every_sec = 3.4f, blink_sec = 0.16f;

    static readonly Motion hovering = new Motion("hover", 2.6f) { Loops = true }
        .Y("figure", 0, 0.07f)
        .Width("figure/cloud", 0.03f, -0.02f)
        .Roll("figure/tail", -8, 6, -3, 9)
        .Roll("figure/arm", 3, -3)
        .Roll("figure/head", -2, 0, 2, 0)
        .Y("figure/head", 0.015f, -0.015f);

    readonly Sprite honahona_light_d, eyes, eyes_shut;

    npc_box_c(Node root)
    {
        honahona_d = root.Add(new SpriteGroup("honahona") { Layer = layers.air, Order = 1, Shading = Shading.Unlit }).Hidden();
        honahona_light_d = part(honahona_d, "spotlight", 0, 0.2f);
        honahona_light_d.Shading = Shading.Glow;

        // The hover moves this inner node while the entrance and exit move honahona_d, so the two
        // do not overwrite each other. The spotlight hangs outside it and does not sway.
        var figure = honahona_d.Add(new Node("figure") { LocalPosition = new(0, 0.14f, 0), Scale = new(0.88f) });
        part(figure, "tail", 0.42f, 0.16f);
        part(figure, "cloud");
        part(figure, "body");
        part(figure, "arm", -0.3f, 0.62f).Roll = 12;
        var head = part(figure, "head", 0, 0.78f);
        eyes = part(head, "eyes", 0, 0.41f);
        eyes_shut = part(head, "eyes_shut", 0, 0.41f);
        honahona_d.Attach(new Animator(hovering));
    }

    /// <summary>His figure, which is on while he is on stage.</summary>
    public SpriteGroup honahona_d { get; }

    public static void build(Node world)
    {
        var root = world.Add(new Node("npc_box"));
        root.Attach(new npc_box_c(root));
    }

    /// <summary>Puts a double of him, without his spotlight, on a screen of its own.</summary>
    public void add_double(Node parent)
    {
        var copy = parent.Add(honahona_d.Copy());
        (copy.LocalPosition, copy.Scale, copy.Active) = (Vector3.Zero, Vector3.One, true);
        copy.Part<Node>("spotlight").Destroy();
        // OnFrame blinks only the original, so the double keeps its eyes open, even if it was
        // copied in the middle of a blink.
        copy.Part<Node>("figure/head/eyes_shut").Destroy();
        copy.Part<Node>("figure/head/eyes").Active = true;
    }

    /// <summary>
    /// At 6.9 seconds the remainder is 0.1, below 0.16, so the eyes are shut; at 7.0 it is 0.2 and
    /// they are open.
    /// </summary>
    protected override void OnFrame() => eyes.Active = !(eyes_shut.Active = Clock.Time % blink_every_sec < blink_sec);

    static Sprite part(Node parent, string name, float x = 0, float y = 0) =>
        parent.Add(new Sprite(name, "cg/guide/" + name) { LocalPosition = new(x, y, 0) });
}
