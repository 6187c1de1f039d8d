/*
 * Builds the castle in two places: the room and the four figures in the world, and the names,
 * bubbles, narration and tap mark in an overlay on the canvas. Each figure is a node placed by a
 * screen point and a depth, with a castle_char_c attached to run it. The three cat-people get
 * their bodies here, but the player's is added by castle_my_draw whenever the castle opens.
 */
namespace Mizube.Game;

// A painted room that fills the view, the four figures before it, and their words on the canvas.
public sealed partial class castle_box_c
{
    /// <summary>
    /// Room names and figure folders are appended directly, so the closing slash must stay.
    /// </summary>
    public const string pictures = "stage/castle/";

    const float room_depth = 12;

    readonly Sprite room;
    readonly Node my_boy_trans;
    readonly List<castle_char_c> characters = [];
    readonly Widget overlay, main_self_d, mark;
    readonly Label main_self_text;

    castle_box_c(Node root, Widget canvas)
    {
        var centre = Scene.Camera.ScreenToWorld(Scene.Size / 2, room_depth);
        // The world width that PictureUnits screen units cover at room_depth. As the sprite's
        // scale it ties the picture's size on the screen to those units, whatever the depth.
        var one_unit = Scene.Camera.ScreenToWorld(Scene.Size / 2 + Vector2.UnitX * Figure.PictureUnits, room_depth).X - centre.X;
        room = root.Add(new Sprite("room") { LocalPosition = centre, Scale = new(one_unit), Layer = layers.sky });
        room.Add(dust());

        // One tap target covers the view, so a tap anywhere on it moves the story on.
        overlay = canvas.group("castle_ui").Fill().Pressed(tap).Hidden();
        var (names, bubbles) = (overlay.group("names").Fill(), overlay.group("bubbles").Fill());
        var char_box_list = root.Add(new Node("char_box_list"));

        // The priest stands left of the middle, so that crossing the stage takes him out by the queen's side.
        my_boy_trans = character("my", "my", foot: new(96, 186), depth: 7.3f, height: 2.3f);
        my_boy_trans.Scale = new(0.9f);
        castle_figures.cat(character("KING", "国王", foot: new(420, 204), depth: 7.5f, height: 3.02f), "king", neck: 1.32f);
        castle_figures.cat(character("mora", "女王モーラ", foot: new(462, 200), depth: 7.5f, height: 2.82f), "queen", neck: 1.38f);
        castle_figures.cat(character("rerin", "神官レリン", foot: new(276, 222), depth: 7.8f, height: 2.94f), "priest", neck: 1.26f);

        main_self_d = overlay.Add(new Plate("main_self", Color.Black.WithAlpha(0.72f))).At(Align.Centre, 0, 130).Sized(Scene.Width, 140);
        foreach (var edge in (Vector2[])[Align.Top, Align.Bottom])
            main_self_d.Add(new Plate("rule", theme.sun)).At(edge).Sized(Scene.Width, 2);
        main_self_text = main_self_d.label("main_self_text", size: 28, color: Color.White).Fill(24, 16);
        mark = overlay.tap_mark();

        // The node's name is the key by which castle_story_on2 finds a record's speaker, so it
        // must match the char_name in castle_script; shown_name is only for the plate. The
        // position is set before castle_char_c is made, because that keeps it as the figure's
        // home.
        Node character(string name, string shown_name, Vector2 foot, float depth, float height)
        {
            var node = char_box_list.Add(new Node(name) { LocalPosition = Scene.Camera.ScreenToWorld(foot, depth) }).Hidden();
            characters.Add(node.Attach(new castle_char_c(node, names, bubbles, shown_name, height)));
            return node;
        }
    }

    /// <summary>
    /// The root starts hidden, and show(true) reveals it together with the overlay.
    /// </summary>
    public static void build(Node world, Widget canvas)
    {
        var root = world.Add(new Node("castle_box")).Hidden();
        root.Attach(new castle_box_c(root, canvas));
    }

    static Particles dust() => new("dust", "stage/sky/glow")
    {
        Area = new(5.6f, 7, 0),
        Rate = 4,
        Prewarm = true,
        Seconds = (5, 8),
        Size = (0.03f, 0.07f),
        Velocity = new(0.03f, -0.06f, 0),
        Spread = new(0.05f, 0.04f, 0),
        Fade = (0.4f, 0.4f),
        Color = Color.Hex(0xFFF0C8, 0.7f),
        Layer = layers.ground,
        Shading = Shading.Glow,
    };
}
