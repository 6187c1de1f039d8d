/*
 * Flattens a tree of nodes into entries, sorts them by layer, order, depth and tree position, and
 * draws them through the painter. DrawWorld also collects lights and turns them into the tint for
 * lit figures. A sprite group is sorted among its neighbours as one entry; its members are
 * gathered by DrawChildren, as a nested level at the end of the same list.
 */
using System.Runtime.InteropServices;

namespace Mizube.Engine;

/// <summary>Gathers the figures of a subtree and draws them in sorting order.</summary>
internal sealed class FigureSorter(Painter painter)
{
    // One list serves all levels: a group's members are sorted and drawn at its end, and then taken off again.
    readonly List<Entry> entries = [];
    readonly List<Light> lights = [];
    Color tint = Color.White;

    public void DrawWorld(Node root)
    {
        entries.Clear();
        lights.Clear();
        Gather(root, new(Matrix4x4.Identity, Color.White, Shading.Lit, IsFlat: false, OnCanvas: false));
        // Lights may come after figures in the tree, so the tint waits until gathering is done and
        // is set before drawing starts.
        tint = Light.Tint(lights);
        DrawFrom(0);
    }

    /// <summary>Draws a figure, with all under it, that hangs under a widget.</summary>
    public void DrawOnCanvas(Node node, in Placement parent)
    {
        Gather(node, parent);
        DrawFrom(0);
    }

    public void DrawChildren(SpriteGroup group, in Placement placement)
    {
        var first = entries.Count;
        GatherChildren(group, placement);
        DrawFrom(first);
    }

    void Gather(Node node, in Placement parent)
    {
        // This cuts off the whole subtree, not just the node.
        if (!node.ActiveInScene || node is Widget)
            return;
        var placement = parent.Into(node);
        if (node is Light light)
            lights.Add(light);
        if (node is Figure { Alpha: > 0 } figure)
        {
            var shading = figure.Shading == Shading.Lit ? placement.Shading : figure.Shading;
            // Only the figure's own entry gets its colour and shading; its children go on from the
            // plain placement.
            var own = placement with { Color = placement.Color * figure.Color, Shading = shading };
            // Under a flat parent depth is ignored, so equal layers and orders fall back to tree
            // order.
            var depth = parent.IsFlat ? 0 : Vector3.Dot(placement.Matrix.Translation, Camera.Forward);
            entries.Add(new(figure, own, depth, entries.Count));
        }
        if (node is not SpriteGroup)
            GatherChildren(node, placement);
    }

    void GatherChildren(Node node, in Placement placement)
    {
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], placement);
    }

    void DrawFrom(int first)
    {
        // Drawing a group appends its members and removes them again, so the count is fixed
        // beforehand: with 5 entries, a group of 3 uses places 5 to 7 and leaves 5.
        var count = entries.Count - first;
        CollectionsMarshal.AsSpan(entries)[first..].Sort();
        for (var i = first; i < first + count; i++)
        {
            var (figure, placement, _, _) = entries[i];
            // A group passes untinted, since its lit members get the tint at their own level and
            // would otherwise get it twice.
            if (placement.Shading == Shading.Lit && figure is not SpriteGroup)
                placement = placement with { Color = placement.Color * tint };
            figure.Draw(painter, placement);
        }
        entries.RemoveRange(first, count);
    }

    readonly record struct Entry(Figure Figure, Placement Placement, float Depth, int Index) : IComparable<Entry>
    {
        /// <summary>
        /// Depth is negated to put far figures first: 12 comes before 5. The sort isn't stable, so
        /// the index settles ties.
        /// </summary>
        public int CompareTo(Entry other) =>
            (Figure.Layer, Figure.Order, -Depth, Index).CompareTo((other.Figure.Layer, other.Figure.Order, -other.Depth, other.Index));
    }
}
