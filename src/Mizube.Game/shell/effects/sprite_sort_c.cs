namespace Mizube.Game;

/// <summary>Gives a thing that stands in the world its drawing order from its depth, so that what is nearer covers what is farther.</summary>
public sealed class sprite_sort_c : Component
{
    const int order_at_origin = 2000, per_depth = 100, per_height = 10, float_lift = 101, top_lift = 10000;
    const float rest_sec = 0.033f;

    /// <summary>Whether the order follows the object while it moves.</summary>
    public bool update_always;

    /// <summary>Furniture is drawn over what it stands on, and a floor tile's frame just under the furniture.</summary>
    public bool kagu_mode, tail_waku_mode;

    /// <summary>The fishing float is drawn over its fish.</summary>
    public bool uki_mode;

    /// <summary>Always in front.</summary>
    public bool top_mode;

    float time_a;

    public int sort_num { get; private set; }

    public void sort_mode()
    {
        sort_num = sort_keisan();
        apply(Node);
    }

    public int sort_keisan()
    {
        var place = Node.Position;
        var storeys = per_height * (int)place.Y;
        return (int)(order_at_origin - per_depth * place.Z)
            + (kagu_mode ? storeys : 0)
            + (tail_waku_mode ? storeys - 1 : 0)
            + (uki_mode ? float_lift : 0)
            + (top_mode ? top_lift : 0);
    }

    protected override void OnStart() => sort_mode();

    protected override void OnFrame()
    {
        if (!update_always || Clock.Time - time_a <= rest_sec || sort_keisan() == sort_num)
            return;
        sort_mode();
        time_a = Clock.Time;
    }

    /// <summary>A sprite group takes the order as one; loose figures each take it, and so stay together.</summary>
    void apply(Node node)
    {
        if (node is Figure figure)
            figure.Order = sort_num;
        if (node is SpriteGroup)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Get<sprite_sort_c>() is null)
                apply(node.Children[i]);
    }
}
