namespace Mizube.Game;

/// <summary>One of the six places: how it is reached and what is to be seen there.</summary>
/// <param name="cg">Names its folder under "stage" and its picture on the map.</param>
/// <param name="need_item">The key that opens the way to it; "" when the map alone is enough.</param>
public sealed partial record tplace(string cg, string need_item)
{
    /// <summary>
    /// Where every place's gathering spot stands, with the picture "spot". It is far enough to the right for the player beside it to stand
    /// right of the middle too: only then does the camera turn to it, and not leave it behind the menu.
    /// </summary>
    public static readonly Vector3 spot_pos = new(1.55f, 0, 0.9f);

    public required tprop[] props { get; init; }

    /// <summary>Makes all that drifts, flies and falls there.</summary>
    public required Func<Node[]> life { get; init; }

    /// <summary>A light in the distant scenery.</summary>
    public tlamp? beacon { get; init; }

    public bool is_open => my.need_held(need_item);

    public Picture picture(string name) => $"stage/{cg}/{name}";
}
