using System.Reflection;

namespace Mizube.Engine;

/// <summary>An object of the scene: a name, children, a transform and components.</summary>
public partial class Node(string name)
{
    List<Node> children = [];
    List<Component> components = [];
    bool active = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In the order of adding, which is also the UI's drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>This node's own switch. A node that is off is not drawn, pressed or called, nor is anything under it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Refresh();
        }
    }

    /// <summary>Whether this node and all above it are on, in a scene that has begun.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>A destroyed node has left the tree and takes no further part, but can still be read.</summary>
    public bool Destroyed { get; private set; }

    internal bool IsRunningRoot { get; set; }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent with its local transform.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.Refresh();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.FollowNode();
        return component;
    }

    /// <summary>This node's first component of that type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The node at a path of names such as "boy/sao", whether it is on or off; "" is this node.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>The part at a path that the caller's own template is known to have.</summary>
    public T Part<T>(string path) where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name} \"{path}\".");

    /// <summary>This node and everything under it, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>This node and everything above it, nearest first.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    public void Destroy()
    {
        Parent?.children.Remove(this);
        var gone = Subtree().Where(node => !node.Destroyed).ToList();
        gone.ForEach(node => node.Destroyed = true);
        Refresh();
        foreach (var component in gone.SelectMany(node => node.components).ToList())
            component.End();
    }

    public void DestroyChildren(Func<Node, bool>? which = null)
    {
        foreach (var child in children.ToArray())
            if (which is null || which(child))
                child.Destroy();
    }

    /// <summary>
    /// A copy of this subtree that has no parent yet. Fields that refer to a node or component inside the subtree refer
    /// to its twin; everything else, handlers and collections included, is shared with the model.
    /// </summary>
    public Node Copy()
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = Clone(twins);
        copy.Parent = null;
        foreach (var twin in twins.Values)
            for (var type = twin.GetType(); type is not null; type = type.BaseType)
                foreach (var field in type.GetFields(OwnFields))
                    if (field.GetValue(twin) is { } model && twins.TryGetValue(model, out var other))
                        field.SetValue(twin, other);
        return copy;
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    Node Clone(Dictionary<object, object> twins)
    {
        var copy = (Node)(twins[this] = MemberwiseClone());
        copy.ActiveInScene = false;
        copy.children = children.ConvertAll(child => child.Clone(twins));
        copy.components = components.ConvertAll(component => (Component)(twins[component] = component.Clone()));
        return copy;
    }

    internal void Detach(Component component) => components.Remove(component);

    // The whole subtree is marked before any component hears of it, so each finds a scene that is already consistent.
    internal void Refresh()
    {
        List<Component>? affected = null;
        Mark(IsRunningRoot || Parent is { ActiveInScene: true }, ref affected);
        affected?.ForEach(component => component.FollowNode());
    }

    void Mark(bool parentIsOn, ref List<Component>? affected)
    {
        var isOn = parentIsOn && active && !Destroyed;
        if (isOn == ActiveInScene)
            return;
        ActiveInScene = isOn;
        if (components.Count > 0)
            (affected ??= []).AddRange(components);
        foreach (var child in children)
            child.Mark(isOn, ref affected);
    }
}
