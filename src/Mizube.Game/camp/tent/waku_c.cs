namespace Mizube.Game;

/// <summary>A highlight tile. It knows its own cell, so a tap never has to be turned back into one.</summary>
public sealed class waku_c(int x, int y, int height) : Component
{
    /// <summary>A raised tile lies over the one behind it on the screen, and is small enough to leave that one in reach.</summary>
    const float raised_size = 0.62f;

    const float nudge = 0.1f;

    /// <summary>The least distance, across or up the screen, between two raised tiles.</summary>
    static readonly Vector2 elbow_room = new(46, 36);

    public int x { get; } = x;

    public int y { get; } = y;

    public int height { get; } = height;

    public static void lay_on_floor(Node parent, int x, int y, int height)
    {
        var tile = new Surface("tail_waku", height > 0 ? "stage/tent/tile_raised" : "stage/tent/tile");
        (tile.LocalPosition, tile.Scale) = (tent_grid.floor_pos(x, y, height), new(height > 0 ? raised_size : 1));
        while (height > 0 && parent.Children.Any(other => other.Get<waku_c>()!.height > 0 && crowd(other, tile)))
            tile.LocalPosition -= Camera.Up * nudge;
        lay(parent, tile, new waku_c(x, y, height));
    }

    public static void lay_on_wall(Node parent, int x, int y) =>
        lay(parent, new Sprite("wall_waku", "stage/tent/tile") { LocalPosition = tent_grid.wall_pos(x, y) }, new waku_c(x, y, 0));

    protected override void OnFrame() => ((Figure)Node).Alpha = 0.93f + 0.07f * MathF.Sin(Clock.Time * 4);

    static bool crowd(Node one, Node other) => Vector2.LessThanAll(
        Vector2.Abs(Scene.Camera.WorldToScreen(one.Position) - Scene.Camera.WorldToScreen(other.Position)), elbow_room);

    static void lay(Node parent, Figure tile, waku_c waku)
    {
        // Taps reach a tile through the furniture, so it is also seen through it.
        (tile.Layer, tile.Order) = (layers.air, -waku.y);
        parent.Add(tile).Attach(new Collider(new(tent_grid.cell, tent_grid.cell, 0.02f)));
        tile.Attach(waku);
    }
}
