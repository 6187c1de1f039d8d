/*
 * Lays out the scenery of the six places as data, which stage_c turns into nodes when it creates a
 * place's scenery. Each spot gives x, z and size, and the prop's foot stands at height 0. The
 * order of the list at the end matters: an index picks the name in my.map_names and the stop in
 * map_c, and index + 1 names the stage node. Static fields are set in the order they are written,
 * so that list must stay below the places, or it would hold nulls.
 */
using static Mizube.Game.scenery;

namespace Mizube.Game;

// The six places. The open water, the middle of the far bank and the camp are left free.
public sealed partial record tplace
{
    /// <summary>
    /// The life lambda runs only when stage_c calls it, so clouds and butterflies are made with the
    /// scenery and not when this table is set up. Nothing here joins the back row that stage_c
    /// draws as one: the tree at z 13.2 is far enough out but sways, and the fences are still but
    /// stand at 13.1.
    /// </summary>
    static readonly tplace pond = new("pond", need_item: "")
    {
        props =
        [
            new("tree",
                (-5.9f, 13, 1.1f), (6.1f, 13.2f, 1.05f), (-8.6f, 11, 1.1f),
                (8.4f, 10.6f, 1.1f), (-7, 6, 1), (7.1f, 5, 1)) { sway = 0.7f },
            new("poplar", (-4.3f, 13.6f, 0.8f), (4.7f, 13.6f, 0.7f), (-7.7f, 13.5f, 1), (8, 13.6f, 1)) { sway = 1.2f },
            new("fence", (-1.7f, 13.1f, 0.9f), (2.9f, 13.1f, 0.9f)),
            new("shrub", (-3.6f, 12.7f, 0.9f), (5.2f, 12.2f, 1), (-6.4f, 9, 1), (-5.3f, 1.2f, 1), (5.4f, 0.9f, 1), (6.4f, 8.4f, 1)),
            new("rock", (4.9f, 7.8f, 0.8f), (-5.8f, -1, 0.9f)),
            new("reeds",
                (-4.9f, 6.9f, 1), (-4.2f, 7.5f, 0.75f), (4.2f, 7.4f, 0.85f), (5.1f, 6.4f, 1),
                (-4.15f, 2.3f, 0.9f), (4.15f, 2.4f, 0.85f), (-4.8f, 3.2f, 1)) { sway = 4 },
            new("tulips",
                (-2.4f, 8.5f, 0.8f), (2.6f, 8.6f, 0.8f), (-0.4f, 12.4f, 0.8f),
                (-3.3f, -1.7f, 0.9f), (4.6f, -1.3f, 0.9f)) { sway = 3 },
        ],
        life = () =>
        [
            cloud(-3.5f, 2.7f, 0.9f), cloud(4.5f, 3.1f, 0.7f), cloud(0, 4.4f, 1),
            butterfly(-3, 9.5f, Color.White), butterfly(3.4f, 8.4f, Color.Hex(0xFFB8D8)),
        ],
    };

    /// <summary>
    /// The mushrooms' one lamp serves all three spots: each sprite gets its own glow, 0.3 above its
    /// foot. The beacon is measured the same way, but from the foot of the "far" picture, and its
    /// last number replaces the default colour 0xFFC870.
    /// </summary>
    static readonly tplace marsh = new("marsh", need_item: "")
    {
        props =
        [
            new("tree_fern",
                (-6, 12.6f, 1.05f), (6.2f, 13, 1.1f), (-8.5f, 10.5f, 1.2f),
                (8.6f, 10, 1.1f), (-7.2f, 5, 1), (7.2f, 5.5f, 1)) { sway = 1 },
            new("ribs", (2.6f, 13, 1)),
            new("fern",
                (-4.2f, 13.2f, 1.1f), (-1.4f, 13.5f, 0.9f), (5.2f, 11.9f, 1), (-5.7f, 8.7f, 1),
                (5.7f, 8.5f, 1), (-5, 0.7f, 1.1f), (5.1f, 0.7f, 1.1f), (-3.5f, -1.8f, 1)) { sway = 1.5f },
            new("fossil", (-2.7f, 12.7f, 1), (4.6f, 8.1f, 0.85f), (5.7f, -1, 1)),
            new("nest", (-0.6f, 12.6f, 0.85f)),
            new("horsetail",
                (-5.1f, 7, 1), (-4.4f, 7.6f, 0.8f), (5.2f, 6.8f, 1), (3.6f, 7.8f, 0.7f),
                (-4.3f, 2.2f, 0.9f), (4.3f, 2.3f, 0.85f), (-5.1f, 3.2f, 1)) { sway = 3 },
            new("mushrooms", (-2.2f, 8.6f, 0.8f), (1.9f, 8.6f, 0.7f), (-5.2f, -1.2f, 1)) { lamp = new(0, 0.3f, 0.9f) },
        ],
        life = () =>
        [
            cloud(-4.5f, 3, 0.9f, alpha: 0.6f), mist(-3, 8, alpha: 0.45f), mist(4, 11.5f, alpha: 0.4f),
            dragonfly(-3.2f, 7.2f), dragonfly(3.5f, 9),
        ],
        beacon = new(1.53f, 2.8f, 1.3f, 0xFF8050),
    };

    /// <summary>
    /// The key's name is handed to my.need_held as it stands, so it has to match the item's name
    /// exactly. Two mesas (z 13.2 and 13.3) and the cactus at 13.3 go into the back row; giving
    /// either prop a sway or a lamp would take it out again.
    /// </summary>
    static readonly tplace sea = new("sea", need_item: "第二封印門のカギ")
    {
        props =
        [
            new("mesa", (-6.1f, 13.2f, 1.1f), (8.2f, 13.3f, 1.3f), (-9, 11, 1.2f)),
            new("palm", (6, 12.4f, 0.95f), (-5.3f, 0.6f, 1), (5.5f, 0.4f, 1)) { sway = 1.5f },
            new("cactus", (-3.9f, 12.9f, 0.8f), (4.1f, 13.3f, 0.6f), (7.4f, 9.4f, 0.9f), (-7, 9.2f, 0.8f)),
            new("rock",
                (-4.9f, 6.6f, 1), (-4.2f, 7.2f, 0.55f), (4.9f, 6.9f, 0.8f),
                (6.6f, 4, 1.2f), (-6.6f, 3.6f, 1.1f), (4.3f, 2.8f, 0.55f)),
            new("agave",
                (-2.6f, 12.7f, 0.8f), (2.5f, 12.8f, 0.9f), (-5.4f, 8.8f, 0.9f),
                (5.3f, 8.7f, 0.9f), (1.6f, 8.7f, 0.6f), (-3.5f, -1.8f, 0.9f)),
        ],
        life = () => [cloud(-1.5f, 2.5f, 0.8f), cloud(4, 3.1f, 0.7f), gull(-1, 2.3f, 0.8f), gull(1.5f, 3, 0.6f), crab(-1.9f, 8.5f)],
    };

    /// <summary>
    /// A lamp keeps a prop out of the back row just as a sway does, so the crystals and shards at z
    /// 13.2 stay separate sprites. The beacon names no colour and takes the default.
    /// </summary>
    static readonly tplace cove = new("cove", need_item: "第三封印門のカギ")
    {
        props =
        [
            new("star_tree",
                (-6, 12.8f, 1), (8.2f, 11, 1.1f),
                (-8.6f, 10, 1.1f), (7, 3.6f, 1)) { sway = 0.7f, lamp = new(0, 1.3f, 1.8f, 0xFFF0B0) },
            new("crystals", (5.9f, 12.4f, 1.1f), (-3.7f, 13.2f, 0.65f), (-6.6f, 3.4f, 1)) { lamp = new(0, 1, 2, 0x8FE4FF) },
            new("shard",
                (3.6f, 13, 1), (-1.4f, 13.2f, 0.8f), (-5.3f, 8.3f, 1.1f), (4.6f, 8.2f, 1),
                (-4.2f, 1.7f, 0.9f), (5.2f, 0.6f, 1.1f), (-3.4f, -1.7f, 0.9f)) { lamp = new(0, 0.4f, 1, 0x8FE4FF) },
            new("rock", (-4.9f, 6.6f, 0.9f), (5, 6.2f, 0.7f), (4.5f, 6.9f, 0.45f)),
            new("bells",
                (1.4f, 13.2f, 0.9f), (-4.6f, 12.3f, 0.9f), (5.6f, 8.6f, 1),
                (4.15f, 1.9f, 0.9f), (-5.2f, 0.8f, 1)) { sway = 4, lamp = new(0, 0.8f, 0.9f, 0xFFF0B0) },
            new("conch", (2.2f, 8.6f, 0.65f), (4.7f, -1.2f, 0.8f)),
        ],
        life = () => [star_whale(), stardust()],
        beacon = new(3.85f, 2.74f, 1.2f),
    };

    /// <summary>
    /// The firs at z 13.5 and 13.6 and the rock at 13.2 make up the back row. The cabin's lamp sits
    /// 0.45 to the side of its foot, not above it. The snowflake is given by its full path, whereas
    /// a prop's picture is looked up in the place's own folder.
    /// </summary>
    static readonly tplace lake = new("lake", need_item: "第四封印門のカギ")
    {
        props =
        [
            new("fir",
                (-6.3f, 13, 1.1f), (-4.9f, 13.5f, 0.8f), (6.4f, 12.6f, 1.05f), (5.4f, 13.6f, 0.75f), (-8.3f, 11, 1.2f),
                (8.4f, 10.5f, 1.2f), (-6.9f, 6.4f, 1), (7, 5.6f, 1), (-5.6f, 0.6f, 0.9f), (5.8f, 0.4f, 0.9f)),
            new("cabin", (3.2f, 13.1f, 0.95f)) { lamp = new(0.45f, 0.55f, 1.4f) },
            new("snowman", (-3, 12.8f, 0.9f)),
            new("rock", (-5.2f, 8.4f, 0.9f), (4.9f, 8.2f, 0.7f), (0.2f, 13.2f, 0.7f), (-3.5f, -1.8f, 0.7f)),
            new("reeds", (-5, 7, 1), (-4.3f, 7.7f, 0.75f), (5.2f, 6.8f, 1), (-4.25f, 2.2f, 0.9f), (4.25f, 2.2f, 0.85f)) { sway = 4 },
        ],
        life = () => [aurora(), falling("stage/life/snowflake", per_second: 16, new(0.2f, -0.7f, 0))],
    };

    /// <summary>
    /// The "cloud" prop is a standing picture from stage/peak, apart from the clouds that cloud()
    /// makes in life. The gate at exactly z 13.2 still counts as back row, since the limit is
    /// inclusive. As in the other places, props nearer than z 7 keep at least 3.3 from the middle,
    /// which leaves the water's fish slots and the gathering spot at x 1.55 clear.
    /// </summary>
    static readonly tplace peak = new("peak", need_item: "第五封印門のカギ")
    {
        props =
        [
            new("cherry", (-5.7f, 12.8f, 1.05f), (7.6f, 10.4f, 1.1f), (-7, 4.6f, 1)) { sway = 0.8f },
            new("pine", (5.8f, 13, 1), (-8.4f, 10.2f, 1.1f), (7, 4.2f, 1)),
            new("gate", (0, 13.2f, 1)),
            new("lantern",
                (-2.2f, 12.7f, 0.9f), (2.2f, 12.7f, 0.9f), (-5, 8.2f, 0.95f),
                (5, 8.2f, 0.95f), (-4.9f, 0.8f, 1), (4.9f, 0.8f, 1)) { lamp = new(0, 0.8f, 1.1f) },
            new("bamboo", (-3.6f, 13.5f, 0.8f), (3.9f, 13.4f, 0.85f), (6.2f, 7.4f, 1), (-6.3f, 7, 1)) { sway = 2 },
            new("cloud",
                (-7.6f, 13.6f, 1.2f), (7.8f, 13.5f, 1.3f), (-3.7f, -2.1f, 0.9f),
                (3.7f, -2.2f, 1), (-6.2f, -1.4f, 1.2f), (6.4f, -1.4f, 1.2f)),
        ],
        life = () =>
        [
            cloud(-4, 2.9f, 0.8f), cloud(4.6f, 3.1f, 0.7f), mist(-3, 13.4f, alpha: 0.7f), mist(4, 13.2f, alpha: 0.7f),
            falling("stage/life/petal", per_second: 5, new(0.6f, -0.55f, 0)),
        ],
        beacon = new(3.22f, 2.2f, 1),
    };

    /// <summary>In the order of <see cref="my.map_names"/>.</summary>
    public static readonly IReadOnlyList<tplace> all = [pond, marsh, sea, cove, lake, peak];
}
