namespace Mizube.Game;

/// <summary>The inside of the tent: the floor, the wall with its drapes and lanterns, and all that stands or hangs there.</summary>
public sealed class tent_room : Node
{
    const float wall_z = 6.2f;

    /// <summary>The wall leans back to face the camera, and is drawn small enough for all five of its rows to show.</summary>
    const float wall_scale = 0.9f;

    static readonly Vector2 floor_size = new(13.6f, 10.2f), wall_size = new(17, 13.6f);

    public tent_room() : base("tento_box")
    {
        const float half_cell = tent_grid.cell / 2;
        var floor_centre = new Vector3(0, 0, wall_z - floor_size.Y / 2);
        karpet_renderer = Add(new Surface("karpet", "cg/kagu/yuka_tent") { Layer = layers.bed, LocalPosition = floor_centre, TileOver = floor_size });
        karpet_renderer.TileShift = new(half_cell, tent_grid.back_row * tent_grid.cell + half_cell - wall_z);
        Add(new Surface("floor_light", "stage/tent/floor_light") { Layer = layers.bed, Order = 1, LocalPosition = new(0, 0, wall_z) });

        var wall = Add(new Node("wall") { LocalPosition = new(0, 0, wall_z) });
        kabe_renderer = wall.Add(new Surface("kabe", "cg/kagu/kabe_tent") { Layer = layers.water, Rotation = new(45, 0, 0) });
        kabe_renderer.Scale = new(wall_scale);
        (kabe_renderer.LocalPosition, kabe_renderer.TileOver) = (Camera.Up * wall_size.Y / 2 * wall_scale, wall_size);
        var drapes = wall.Add(new Sprite("drapes", "stage/tent/drapes") { Layer = layers.water, Order = 1 });
        foreach (var side in (int[])[-1, 1])
            hang_lantern(drapes, new(side * 5.16f, 7.27f, 0));

        tento_kabe_kagu_trans = wall_grid(wall, "kabe_kagu", layers.ground);
        waku_wall_trans = wall_grid(wall, "waku_wall", layers.air);
        tento_kagu_trans = Add(new Node("kagu"));
        waku_tail_trans = Add(new Node("waku_tail"));
    }

    public Surface karpet_renderer { get; }

    public Surface kabe_renderer { get; }

    public Node tento_kagu_trans { get; }

    public Node tento_kabe_kagu_trans { get; }

    public Node waku_tail_trans { get; }

    public Node waku_wall_trans { get; }

    /// <summary>The piece that the player sees at a point of the screen, be it through a gap in another; failing that, one close by.</summary>
    public static kagu_c? piece_at(Vector2 point) =>
        hits_at<kagu_c>(point).OrderBy(hit => (hit.thing.shows_at(hit.point), hit.thing.on_floor, hit.thing.figure.Order)).LastOrDefault().thing;

    /// <summary>The tile at a point of the screen; of several, the one in front.</summary>
    public static waku_c? tile_at(Vector2 point) => hits_at<waku_c>(point).Select(hit => hit.thing).MinBy(tile => tile.y);

    public kagu_c add_piece(int i_item, int x, int y, int height)
    {
        var piece = kagu_c.build(tent_grid.is_floor_piece(i_item) ? tento_kagu_trans : tento_kabe_kagu_trans, i_item);
        piece.stand(x, y, height);
        return piece;
    }

    /// <summary>
    /// Gives the floor pieces their drawing order, each after all that it covers. Depth alone cannot tell it: a bed two rows
    /// deep is under what stands on its far half and over what it lies on in front.
    /// </summary>
    public void sort_pieces()
    {
        var pieces = tento_kagu_trans.Children.Select(child => child.Get<kagu_c>()!)
            .OrderBy(piece => piece.height).ThenByDescending(piece => piece.y).ToList();
        var reached = new HashSet<kagu_c>();
        var order = 0;
        pieces.ForEach(reach);

        void reach(kagu_c piece)
        {
            if (!reached.Add(piece))
                return;
            foreach (var other in pieces)
                if (other.is_covered_by(piece))
                    reach(other);
            piece.figure.Order = order++;
        }
    }

    static IEnumerable<(T thing, Vector3 point)> hits_at<T>(Vector2 point) where T : Component
    {
        foreach (var hit in Scene.RaycastAll(point))
            if (hit.Node.Get<T>() is { } thing)
                yield return (thing, hit.Point);
    }

    static SpriteGroup wall_grid(Node wall, string name, int layer) =>
        wall.Add(new SpriteGroup(name) { Layer = layer, Scale = new(wall_scale), LocalPosition = Camera.Up * tent_grid.cell / 2 * wall_scale });

    static void hang_lantern(Node parent, Vector3 hook) =>
        parent.Add(new Sprite("lantern", "stage/tent/lantern") { Layer = layers.water, Order = 2, LocalPosition = hook })
            .Attach(new sway_c(degrees: 3, seconds: 4));
}
