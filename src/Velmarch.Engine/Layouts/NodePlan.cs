using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>One node of a layout once its includes, styles, parameters and repeats have been worked in.</summary>
internal sealed class NodePlan(string name)
{
    public string Name => name;

    /// <summary>Written with the plan; once it is complete, shared with the other nodes placed alike.</summary>
    public Placement Placement { get; private set; } = new();

    /// <summary>
    /// While the plan is written, for each component the values of its members, in the order first written; null once
    /// it is complete, when <see cref="_types"/> and <see cref="_settings"/> hold the same in a fraction of the room.
    /// </summary>
    private OrderedDictionary<Type, OrderedDictionary<DataMember, YamlValue>>? _writing = [];

    /// <summary>Once the plan is complete, its components in the order first written.</summary>
    private Type[] _types = [];

    /// <summary>
    /// Once the plan is complete, what the members of each of <see cref="_types"/> are set to, one after the other, each
    /// knowing its component: one array for the node, where an array for each component and one for those held some
    /// 200 KB more by the middle of a campaign.
    /// </summary>
    private Setting[] _settings = [];

    /// <summary>While the plan is written, its children in order; null once it is complete.</summary>
    private List<NodePlan>? _writtenChildren = [];

    /// <summary>Once the plan is complete, its children: an array, where a list held 32 bytes more for every node.</summary>
    private NodePlan[] _children = [];

    /// <summary>The children, to be changed while the plan is written.</summary>
    public List<NodePlan> WrittenChildren =>
        _writtenChildren ?? throw new InvalidOperationException($"The plan of '{name}' is complete, and is only read.");

    /// <summary>Made when first asked for: most nodes are never asked, and a screen's plan has thousands.</summary>
    private Dictionary<Type, string[]>? _keys;

    /// <summary>The components, in the order first written.</summary>
    public IEnumerable<Type> Components => _writing?.Keys ?? (IEnumerable<Type>)_types;

    public bool Has(Type component) => _writing?.ContainsKey(component) ?? Array.IndexOf(_types, component) >= 0;

    /// <summary>The members of the component that are set, with their values; empty for a component it lacks.</summary>
    public IEnumerable<KeyValuePair<DataMember, YamlValue>> MembersOf(Type component)
    {
        if (_writing is not null)
            return _writing.GetValueOrDefault(component) ?? [];
        var index = Array.IndexOf(_types, component);
        return index < 0
            ? []
            : _settings.Where(setting => setting.Component == index).Select(setting => setting.Member);
    }

    /// <summary>What the member of that name is set to; null where it is not set.</summary>
    public YamlValue? ValueOf(Type component, string member) =>
        MembersOf(component).FirstOrDefault(set => set.Key.Name == member).Value;

    /// <summary>Adds the component, with no members set, unless the node has it already.</summary>
    public void Add(Type component)
    {
        var writing = Writing();
        if (!writing.ContainsKey(component))
            writing[component] = [];
    }

    public void Remove(Type component) => Writing().Remove(component);

    public Type? Having<T>() => Components.FirstOrDefault(type => type.IsAssignableTo(typeof(T)));

    public void Set(Type component, string member, YamlValue value)
    {
        Add(component);
        Writing()[component][DataMember.Named(component, member, value)] = value;
    }

    private OrderedDictionary<Type, OrderedDictionary<DataMember, YamlValue>> Writing() =>
        _writing ?? throw new InvalidOperationException($"The plan of '{name}' is complete, and is only read.");

    /// <summary>
    /// The keys that the members of one type, in this node and those under it, are set to. Gathered once for each type,
    /// since a plan is only read once made, and a screen about to open asks again each time.
    /// </summary>
    public IReadOnlyList<string> KeysOf(Type type)
    {
        _keys ??= [];
        if (!_keys.TryGetValue(type, out var keys))
        {
            var found = new List<string>();
            Gather(type, found);
            _keys[type] = keys = [.. found];
        }
        return keys;
    }

    /// <summary>
    /// The pictures that the images of this tree show as built, each with the size that it takes on the screen, in
    /// virtual pixels, when the tree's root lies in a parent of that size and nothing has moved or scaled it since; a
    /// sliced or tiled one at the size that it is drawn from, its own by its pattern's scale. Only active nodes are
    /// looked at, but for the branch at <paramref name="branch"/>, which the caller foresees shown, and the nodes on the
    /// way to it. Layout groups that size their children are not foreseen: this gives what the layout writes. The pictures of
    /// the images at the paths <paramref name="replaced"/>, under the branch, are left out too, since the caller shows
    /// others there.
    /// </summary>
    /// <param name="hiddenToo">True to look at the inactive nodes too, as a widget that shows them later needs.</param>
    public List<(Sprite Sprite, Vector2 Size)> Foresee(
        Vector2 parentSize,
        Func<string, Sprite?> find,
        string branch = "",
        IReadOnlyCollection<string>? replaced = null,
        bool hiddenToo = false
    )
    {
        var seen = new List<(Sprite, Vector2)>();
        if (Find(parentSize, find, branch) is var (plan, size, scale))
            plan.Foresee(size, scale, find, seen, "", replaced ?? [], hiddenToo: hiddenToo);
        return seen;
    }

    /// <summary>
    /// The size that a picture shown by the image at that path under this node would take on the screen, as
    /// <see cref="Foresee(Vector2, Func{string, Sprite?}, string, IReadOnlyCollection{string}?, bool)"/> tells it; null where the path leads to no image.
    /// </summary>
    public Vector2? Foresee(Vector2 parentSize, Func<string, Sprite?> find, string path, Sprite shown) =>
        Find(parentSize, find, path) is var (plan, size, scale) && plan.Has(typeof(Image))
            ? Image.DrawnSize(shown, size, plan.ImageMode, plan.PatternScale) * scale
            : null;

    /// <summary>The node at that path, with its size and its scale on the screen, active or not; null if there is none.</summary>
    private (NodePlan Plan, Vector2 Size, Vector2 Scale)? Find(
        Vector2 parentSize,
        Func<string, Sprite?> find,
        string path
    )
    {
        var (plan, size, scale) = (this, SizeIn(parentSize, find), Placement.Scale);
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Array.Find(plan._children, child => child.Name == name) is not { } child)
                return null;
            (plan, size, scale) = (child, child.SizeIn(size, find), scale * child.Placement.Scale);
        }
        return (plan, size, scale);
    }

    /// <summary>The plan of the node at that path under this one; null if there is none.</summary>
    public NodePlan? At(string path)
    {
        NodePlan? plan = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            plan = plan is null ? null : Array.Find(plan._children, child => child.Name == name);
        return plan;
    }

    /// <summary>This node, already placed at that path, and the active ones under it, but for the pictures replaced.</summary>
    private void Foresee(
        Vector2 size,
        Vector2 scale,
        Func<string, Sprite?> find,
        List<(Sprite, Vector2)> seen,
        string path,
        IReadOnlyCollection<string> replaced,
        bool hiddenToo = false
    )
    {
        if (!replaced.Contains(path) && PictureOf(find) is { } sprite)
            seen.Add((sprite, Image.DrawnSize(sprite, size, ImageMode, PatternScale) * scale));
        foreach (var child in _children)
        {
            if (child.Placement.IsActive || hiddenToo)
                child.Foresee(
                    child.SizeIn(size, find),
                    scale * child.Placement.Scale,
                    find,
                    seen,
                    path.Length == 0 ? child.Name : $"{path}/{child.Name}",
                    replaced,
                    hiddenToo
                );
        }
    }

    /// <summary>The sprite that the node's image is set to, if it is set to one by name and that is found.</summary>
    private Sprite? PictureOf(Func<string, Sprite?> find) =>
        ValueOf(typeof(Image), nameof(Image.Sprite)) is { IsScalar: true } key ? find(key.Text) : null;

    /// <summary>A canvas covers the screen, whatever its node is given.</summary>
    private Vector2 SizeIn(Vector2 parentSize, Func<string, Sprite?> find) =>
        Has(typeof(Canvas)) ? Screen.Size : Placement.SizeIn(parentSize, PictureOf(find)?.Size ?? Vector2.Zero);

    private ImageMode ImageMode =>
        ValueOf(typeof(Image), nameof(Image.Mode)) is { IsScalar: true } mode
        && Enum.TryParse<ImageMode>(mode.Text, ignoreCase: true, out var read)
            ? read
            : ImageMode.Auto;

    private float PatternScale =>
        ValueOf(typeof(Image), nameof(Image.PatternScale)) is { IsScalar: true } scale
        && float.TryParse(scale.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var read)
            ? read
            : 1;

    /// <summary>
    /// Once the plan is complete, it is kept for as long as the content pack is and only read from then on: its maps
    /// give way to arrays, its lists let go of the room that they grew into while it was being written, and each node
    /// takes the placement of <paramref name="placements"/> that is alike to its own, where there is one, and the list
    /// of <paramref name="componentLists"/> that names its components: four thousand nodes had some four hundred lists.
    /// </summary>
    public void Complete(Dictionary<Placement, Placement> placements, HashSet<Type[]> componentLists)
    {
        if (_writing is { } writing)
        {
            Type[] types = [.. writing.Keys];
            if (!componentLists.TryGetValue(types, out _types!))
                componentLists.Add(_types = types);
            _settings =
            [
                .. writing.Values.SelectMany((members, index) => members.Select(member => Setting.Of(member, index))),
            ];
            _writing = null;
        }
        if (!placements.TryGetValue(Placement, out var alike))
            placements[Placement] = alike = Placement;
        Placement = alike;
        if (_writtenChildren is { } children)
            (_children, _writtenChildren) = ([.. children], null);
        foreach (var child in _children)
            child.Complete(placements, componentLists);
    }

    /// <summary>Makes the whole tree before setting any member, so that a member may refer to any node of it.</summary>
    public Node Build()
    {
        var made = new List<(NodePlan Plan, Node Node)>();
        var outerOrigin = ValueReader.Origin;
        var root = MakeNodes(null, made);
        try
        {
            foreach (var (plan, node) in made)
                plan.FillComponents(node);
        }
        finally
        {
            ValueReader.Origin = outerOrigin;
        }
        return root;
    }

    private Node MakeNodes(Node? parent, List<(NodePlan, Node)> made)
    {
        var node = Node.Detached(name);
        node.Layer = parent?.Layer ?? 0;
        Placement.ApplyTo(node, Shorthands.NaturalSize(this));
        node.Attach(parent, rootOf: null, keepWorld: false);
        foreach (var type in Components)
            node.Add((Component)Activator.CreateInstance(type)!);
        foreach (var child in _children)
            child.MakeNodes(node, made);
        made.Add((this, node)); // Children first, so that a widget finds its parts already set up.
        return node;
    }

    private void Gather(Type type, List<string> keys)
    {
        foreach (var component in Components)
        {
            foreach (var (member, value) in MembersOf(component))
            {
                if (member.Type == type && value.IsScalar)
                    keys.Add(value.Text);
            }
        }

        foreach (var child in _children)
            child.Gather(type, keys);
    }

    private void FillComponents(Node node)
    {
        ValueReader.Origin = node;
        if (_writing is not null)
            throw new InvalidOperationException($"The plan of '{name}' is built before it is complete.");
        for (var i = 0; i < _settings.Length; i++)
            _settings[i].Apply(node.Components[_settings[i].Component]); // In place: the value read first is kept.
    }

    /// <summary>
    /// A member and what it is set to. A value that reads alike each time is read once, at the first building, so that
    /// a fault in it is still told where it is used; a node, an asset or an object is read for each building. Held in
    /// its node's array itself rather than as an object of its own: the plans of a campaign set some eleven thousand
    /// members, and each object took 56 bytes with the array's reference to it, where the array now holds 32.
    /// </summary>
    /// <param name="component">Which of the node's components it sets, by its place among them.</param>
    private struct Setting(DataMember member, YamlValue value, bool readsAlike, int component)
    {
        private object? _read;
        private bool _isRead;

        public readonly KeyValuePair<DataMember, YamlValue> Member => new(member, value);

        public readonly int Component => component;

        public static Setting Of(KeyValuePair<DataMember, YamlValue> member, int component) =>
            new(member.Key, member.Value, ValueReader.ReadsAlike(member.Key.Type), component);

        public void Apply(Component component)
        {
            if (!readsAlike)
            {
                member.Set(component, ValueReader.Read(member.Type, value));
                return;
            }
            if (!_isRead)
                (_read, _isRead) = (ValueReader.Read(member.Type, value), true);
            member.Set(component, _read);
        }
    }
}
