namespace Mizube.Game;

// In a full pond the tags step aside for one another and for the menu, so that each can be read and tapped.
public sealed partial class fish_label
{
    const float gap = 4;
    const int spacing_rounds = 4;

    /// <summary>The share of its way back over its fish that a tag goes in a frame.</summary>
    const float homing = 0.1f;

    /// <summary>The point over the fish, and the one near it that the tag has found room at.</summary>
    Vector2 over_fish, seat;

    bool needs_room => flug_visible && placed;

    Vector2 room => fish_state.Size * resting_scale + new Vector2(gap);

    public static void space_out(fish_label?[] labels, Area menu)
    {
        foreach (var label in labels)
            label?.seat = Vector2.Lerp(label.seat, label.over_fish, homing);
        for (var round = 0; round < spacing_rounds; round++)
            for (var i = 0; i < labels.Length; i++)
            {
                if (labels[i] is not { needs_room: true } label)
                    continue;
                for (var j = i + 1; j < labels.Length; j++)
                    if (labels[j] is { needs_room: true } other)
                        label.part_from(other);
                label.seat += label.way_out_of(menu);
            }
    }

    void part_from(fish_label other)
    {
        var corner = other.seat - new Vector2(other.room.X / 2, 0);
        var half_way = way_out_of(new(corner, corner + other.room)) / 2;
        seat += half_way;
        other.seat -= half_way;
    }

    /// <summary>The shortest move that frees the tag, which stands on its seat, from an obstacle.</summary>
    Vector2 way_out_of(Area obstacle)
    {
        var apart = seat + new Vector2(0, room.Y / 2) - obstacle.Centre;
        var overlap = (room + obstacle.Size) / 2 - Vector2.Abs(apart);
        return overlap.X <= 0 || overlap.Y <= 0 ? Vector2.Zero
            : overlap.X < overlap.Y ? new(MathF.CopySign(overlap.X, apart.X), 0)
            : new(0, MathF.CopySign(overlap.Y, apart.Y));
    }
}
