namespace Mizube.Game;

/// <summary>The cells of the tent's floor and wall: which are offered for a piece, and where a piece on them is drawn.</summary>
public static class tent_grid
{
    public const float cell = 1.7f;
    public const int first_column = -2, last_column = 2, back_row = 3;

    /// <summary>The wall's rows go on from the floor's. Nothing is anchored at its foot, but a tall piece may reach down to it.</summary>
    public const int wall_foot = 4, top_row = 8;

    /// <summary>
    /// How far up the screen one level of stacking lifts a piece, as the pictures are drawn. True height would not do: in this
    /// camera a stack leans outward, off what it stands on and in the outer columns off the screen.
    /// </summary>
    const float level_rise = 1.1f;

    /// <summary>Where the player stands, and what the menu covers.</summary>
    static readonly (int x, int y)[] kept_clear = [(0, 0), (1, 0), (2, 0), (0, 1)];

    public static bool is_floor_piece(int i_item) => my.item_d[i_item].kind == "家具";

    public static bool is_piece(int i_item) => my.item_d[i_item].kind is "家具" or "壁家具";

    /// <summary>Where a new piece waits until a cell is chosen. It cannot stay there.</summary>
    public static (int x, int y) start_cell(int i_item) => is_floor_piece(i_item) ? (1, 0) : (0, wall_foot);

    /// <summary>The cells at which a piece of that size may be anchored in an empty tent.</summary>
    public static IEnumerable<(int x, int y)> anchors(int i_item)
    {
        var row = my.item_d[i_item];
        var (lowest, highest) = is_floor_piece(i_item) ? (0, back_row) : (wall_foot + Math.Max(row.yw - 1, 1), top_row);
        for (var x = first_column; x + Math.Max(row.xw, 1) - 1 <= last_column; x++)
            for (var y = highest; y >= lowest; y--)
                if (!kept_clear.Contains((x, y)))
                    yield return (x, y);
    }

    public static Vector3 floor_pos(float x, float y, int height) => new Vector3(x, 0, y) * cell + Camera.Up * level_rise * Math.Max(height, 0);

    /// <summary>In the wall's own plane.</summary>
    public static Vector3 wall_pos(float x, float y) => new Vector3(x, y - wall_foot, 0) * cell;
}
