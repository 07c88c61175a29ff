namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>One object of the scene tree: a name, a place, a rectangle, components and children.</summary>
public sealed partial class Node : ILifetimeOwner
{
    private readonly List<Node> _children = [];
    private Scene? _rootOf;
    private bool _active = true;

    /// <summary>Makes a live node under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public Node(string name, Node? parent = null)
        : this()
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        SetParent(parent, keepWorld: false);
    }

    private Node() => Name = "";

    /// <summary>Kept by the hit test: whether anything at or under this node takes the pointer, as of a shape.</summary>
    internal (long Shape, HitKinds Kinds) HitMark { get; set; } = (-1, HitKinds.None);

    public string Name
    {
        get;
        set
        {
            field = value;
            SceneTree.Changed();
        }
    }

    /// <summary>Which cameras see it, and which point tests find it: 0 to 31.</summary>
    public int Layer { get; set; }

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Live: copy it before re-parenting its members. Destroying them while walking is safe.</summary>
    public NodeList Children => new(_children);

    /// <summary>The children, for the engine's own walks, which must not change it.</summary>
    internal List<Node> ChildList => _children;

    public Scene? Scene => Parent is null ? _rootOf : Parent.Scene;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Ends when the node is destroyed.</summary>
    public Lifetime Lifetime => field ??= new();

    /// <summary>The node's own switch. Setting it to what it is raises nothing.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Parent?.RaiseChildrenChanged();
            RefreshActivation();
        }
    }

    /// <summary>True when it and all its ancestors are active, in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Later siblings draw above earlier ones. An index out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            SceneTree.Changed();
            Parent?.RaiseChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? _rootOf?.RootList;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Becomes the last child of <paramref name="parent"/>; with none, a root of its scene.</summary>
    /// <param name="keepWorld">True to stay where it is on screen; false to keep its local values.</param>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException(
                $"Cannot put '{Name}' under '{parent?.Name}': one of them is destroyed."
            );
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"Cannot put '{Path}' under its own descendant '{parent.Path}'.");
        if (parent == Parent && Siblings is not null)
            return;
        Attach(parent, parent is null ? Scene ?? SceneTree.ActiveScene : null, keepWorld);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys it and everything under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        SceneTree.Changed();
        SceneTree.DestroyLater(this);
    }

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public override string ToString() => Path;

    /// <summary>A node in no scene, whose components stay dormant while a tree is put together.</summary>
    internal static Node Detached(string name) => new() { Name = name };

    internal void Attach(Node? parent, Scene? rootOf, bool keepWorld)
    {
        var (world, size) = (WorldMatrix, Size);
        Unlink();
        (Parent, _rootOf) = (parent, rootOf);
        Siblings?.Add(this);
        SceneTree.Changed();
        RefreshSize();
        if (keepWorld)
        {
            Size = size;
            PlaceInWorld(world);
        }

        Parent?.RaiseChildrenChanged();
        RefreshActivation();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Dismantle();
        Unlink();
    }

    private void Dismantle()
    {
        IsDoomed = IsDestroyed = true;
        SceneTree.Changed();
        Lifetime.End();
        foreach (var component in _components)
            component.Destroy();
        foreach (var child in _children.ToArray())
            child.Dismantle();
    }

    private void Unlink()
    {
        Siblings?.Remove(this);
        SceneTree.Changed();
        Parent?.RaiseChildrenChanged();
        (Parent, _rootOf) = (null, null);
    }

    /// <summary>
    /// The nodes that changes of activation switch, kept so that a part that blinks allocates nothing: a change that a
    /// hook makes meanwhile works on the end beyond those of the change under way, and clears it.
    /// </summary>
    [ThreadStatic]
    private static List<Node>? _switching;

    /// <summary>The whole branch switches before any hook runs, so a hook sees the tree as it will be.</summary>
    private void RefreshActivation()
    {
        var switched = _switching ??= [];
        var first = switched.Count;
        try
        {
            CollectSwitched(switched);
            for (int i = first, end = switched.Count; i < end; i++)
            {
                foreach (var component in switched[i]._components)
                    component.SyncHooks();
            }
        }
        finally
        {
            switched.RemoveRange(first, switched.Count - first);
        }
    }

    private void CollectSwitched(List<Node> switched)
    {
        var active = _active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? _rootOf is not null);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        SceneTree.Changed();
        switched.Add(this);
        foreach (var child in _children)
            child.CollectSwitched(switched);
    }

    private void RaiseChildrenChanged()
    {
        foreach (var component in _components)
            component.OnChildrenChanged();
    }
}
