namespace Mizube.Game;

/// <summary>One kind of plant, rock or building of a place, and everywhere that it stands.</summary>
public sealed record tprop(string cg, params (float x, float z, float size)[] spots)
{
    /// <summary>The degrees that it bends in the wind.</summary>
    public float sway { get; init; }

    public tlamp? lamp { get; init; }

    public bool is_still => sway == 0 && lamp is null;
}
