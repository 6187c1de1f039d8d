/*
 * Shows the lure's picture on a node kept over the target fish. land_over sets the target and
 * makes the node appear. OnFrame bobs the picture inside the node and moves the node after the
 * fish, while nibble drives the dip that OnFrame subtracts.
 */
namespace Mizube.Game;

/// <summary>The float: the player's lure, bobbing on the water over the fish cast at.</summary>
public sealed class uki_c(Sprite uki_cg) : Component
{
    const float size = 0.8f;

    readonly Throttle follow = new(0.33f);

    Node? target_fish;
    float dip;

    public static uki_c build(Node parent)
    {
        var root = parent.Add(new Node("uki_obj")).Hidden();
        var picture = root.Add(new Sprite("uki_cg") { Scale = new(size), Layer = layers.ground, Order = 3, Shading = Shading.Unlit });
        return root.Attach(new uki_c(picture));
    }

    public void show_lure() => uki_cg.Picture = my.item_picture_or_none(my.esa);

    public void land_over(Node fish)
    {
        (target_fish, Node.Position, Node.Scale, Node.Active) = (fish, fish_box_c.surface_over(fish), Vector3.Zero, true);
        Node.ScaleTo(1, 1, Ease.OutBounce);
    }

    /// <summary>A tug that is not yet the bite.</summary>
    public void nibble() => Tween.Value(() => dip, value => dip = value, 0.24f, 0.12f).BackAndForth(2);

    protected override void OnFrame()
    {
        // The bob runs from 0.09 to 0.15 above the node, so a full dip of 0.24 takes the picture
        // as low as 0.15 below it.
        uki_cg.LocalPosition = Camera.Up * (0.12f + 0.03f * MathF.Sin(Clock.Time * 4) - dip);
        uki_cg.Roll = 7 * MathF.Sin(Clock.Time * 2.3f);
        if (follow.Due() && target_fish is { Destroyed: false })
            Node.MoveTo(fish_box_c.surface_over(target_fish), 0.3f, Ease.Linear);
    }
}
