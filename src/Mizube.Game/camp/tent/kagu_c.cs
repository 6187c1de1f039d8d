/*
 * Represents one piece as a node with a picture, a tap box and a cell. build creates it without a
 * place, and stand gives it one, as often as it is moved. The footprint follows from the item and
 * the current cell, and is_covered_by compares footprints, levels and cm to settle which of two
 * pieces is drawn first.
 */
namespace Mizube.Game;

/// <summary>One piece of furniture in the room. Its picture is the child "obj", whose box is what a tap hits.</summary>
public sealed class kagu_c : Component
{
    static readonly Color chosen_tint = new(0, 1, 1);
    static readonly string[] floating = ["kikyuu", "kabocha_yuurei"];

    kagu_c(SpriteGroup root, int i_item)
    {
        (figure, item) = (root, i_item);
        obj = root.Add(new Sprite("obj", my.item_picture(i_item)));
        var bounds = obj.Picture!.Bounds;
        // Centred on the picture's bounds, which need not lie around the node's origin.
        root.Attach(new Collider(new(bounds.Size, 0.02f), new(bounds.Centre, 0)));
        if (floating.Contains(my.item_d[i_item].cg))
            kagu_float_c.attach_to(obj);
    }

    public SpriteGroup figure { get; }

    public Sprite obj { get; }

    public int item { get; }

    public int x { get; private set; }

    public int y { get; private set; }

    public int height { get; private set; }

    public bool on_floor => tent_grid.is_floor_piece(item);

    tfootprint footprint => tfootprint.stacking(item, x, y);

    /// <summary>
    /// A negative height counts as 0 in the drawing order, while stand still positions the piece by
    /// the raw value.
    /// </summary>
    int level => Math.Max(height, 0);

    /// <summary>
    /// On overlapping footprints at level 0, a piece of 0 cm is drawn before one of 40 cm.
    /// </summary>
    int cm => my.item_d[item].cm;

    public static kagu_c build(Node parent, int i_item)
    {
        var root = parent.Add(new SpriteGroup("kagu"));
        return root.Attach(new kagu_c(root, i_item));
    }

    public void stand(int i_x, int i_y, int i_height)
    {
        (x, y, height) = (i_x, i_y, on_floor ? i_height : 0);
        // Read after x and y are set, since footprint is worked out from them.
        var centre = footprint.centre;
        Node.LocalPosition = on_floor ? tent_grid.floor_pos(centre.X, centre.Y, height) : tent_grid.wall_pos(centre.X, centre.Y);
        // The cast keeps the expression a FormattableString, which Invariant needs to format the
        // numbers independently of the culture.
        Node.Name = FormattableString.Invariant(on_floor ? (FormattableString)$"kagu,{x},{y},{item},{height}" : $"kabe_kagu,{x},{y},{item}");
    }

    /// <summary>
    /// Takes the world point into the picture's own coordinates; a matrix without an inverse counts
    /// as a miss.
    /// </summary>
    public bool shows_at(Vector3 point) =>
        Matrix4x4.Invert(obj.WorldMatrix, out var to_picture) && obj.Picture!.Covers(Vector3.Transform(point, to_picture).AsVector2());

    public void tint(bool chosen) => obj.Color = chosen ? chosen_tint : Color.White;

    /// <summary>Whether this floor piece must be drawn before another: it lies under it, or stands behind it and not above it.</summary>
    public bool is_covered_by(kagu_c other) =>
        footprint.overlaps(other.footprint)
            ? (level, cm > 0).CompareTo((other.level, other.cm > 0)) < 0
            : footprint.front > other.footprint.back && level < other.level + other.cm;
}
