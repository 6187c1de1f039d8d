using static Mizube.Game.screens;

namespace Mizube.Lab;

/// <summary>A point worth pressing, and the kind of control that is there.</summary>
sealed record Aim(string Control, Func<Vector2> Point, Widget? Widget = null)
{
    static readonly string[] WaysBack =
        [menu_box_c.back, menu_box_c.home, "×", "Cancel", "back_button", "ad_close", "no", "story_button", "castle_ui"];

    /// <summary>Whether it leaves a screen, or moves a story on.</summary>
    public bool LeadsBack => WaysBack.Contains((Widget as menu_button)?.entry_name ?? Widget?.Name);

    /// <summary>Every widget that a press would reach just now, dim and sliding ones included.</summary>
    public static List<Aim> OnCanvas()
    {
        List<Aim> found = [];
        Collect(Scene.Canvas);
        return found;

        void Collect(Node node)
        {
            if (!node.ActiveInScene || node is Widget { BlocksPresses: false })
                return;
            if (node is Widget { TakesPresses: true } widget && Scene.Canvas.ScreenRect.Contains(widget.ScreenRect.Centre))
                found.Add(new(KindOf(widget), () => widget.ScreenRect.Centre, widget));
            foreach (var child in node.Children)
                Collect(child);
        }
    }

    /// <summary>The players, shelves and furniture of the world.</summary>
    public static IEnumerable<Aim> InWorld() =>
        from node in Scene.Root.Children.Where(branch => branch.ActiveInScene && branch != Scene.Canvas).SelectMany(branch => branch.Subtree())
        where node.ActiveInScene
        let collider = node.Get<Collider>()
        where collider is not null
        select new Aim("world/" + Unnumbered(node.Name), () => Scene.Camera.WorldToScreen(Vector3.Transform(collider.Centre, node.WorldMatrix)));

    public bool IsUncovered() => Stage.Current.Pointers.HitTest(Point()) == Widget;

    static string KindOf(Widget widget) => widget is menu_button button
        ? $"{menu_box_d.Node.Name}/{my.sel_group}/{button.entry_name}".Replace('\n', ' ')
        : $"{widget.Lineage().Last(node => node.Parent?.Parent is not null).Name}/{Unnumbered(widget.Name)}";

    /// <summary>The rows of a list are one kind of control.</summary>
    static string Unnumbered(string name) => name.Split(',')[0];
}
