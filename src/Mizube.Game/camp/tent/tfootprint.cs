namespace Mizube.Game;

/// <summary>The cells that a piece covers, from its first column and row to its last.</summary>
public readonly record struct tfootprint(int left, int right, int front, int back)
{
    public Vector2 centre => new Vector2(left + right, front + back) / 2;

    /// <summary>What the piece stands on: from its anchor to the right and towards the front.</summary>
    public static tfootprint stacking(int i_item, int x, int y) => new(x, x + my.item_d[i_item].xw - 1, y - my.item_d[i_item].yw + 1, y);

    /// <summary>What sinks when the piece is taken away: from its anchor to the right and towards the back.</summary>
    public static tfootprint lowering(int i_item, int x, int y) => new(x, x + my.item_d[i_item].xw - 1, y, y + my.item_d[i_item].yw - 1);

    public bool overlaps(tfootprint other) => Math.Max(left, other.left) <= Math.Min(right, other.right) && shares_rows(other);

    public bool shares_rows(tfootprint other) => Math.Max(front, other.front) <= Math.Min(back, other.back);
}
