namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>One node of a layout once its includes, styles, parameters and repeats have been worked in.</summary>
internal sealed class NodePlan(string name)
{
    public string Name => name;

    public Placement Placement { get; } = new();

    /// <summary>For each component, the values of its members, in the order first written.</summary>
    public OrderedDictionary<Type, OrderedDictionary<DataMember, YamlValue>> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    private readonly Dictionary<Type, string[]> _keys = [];

    /// <summary>For each component, what its members are set to, made at the first building.</summary>
    private Setting[][]? _settings;

    public OrderedDictionary<DataMember, YamlValue> Component(Type type) =>
        Components.TryGetValue(type, out var members) ? members : Components[type] = [];

    public Type? Having<T>() => Components.Keys.FirstOrDefault(type => type.IsAssignableTo(typeof(T)));

    public void Set(Type component, string member, YamlValue value) =>
        Component(component)[DataMember.Named(component, member, value)] = value;

    /// <summary>
    /// The keys that the members of one type, in this node and those under it, are set to. Gathered once for each type,
    /// since a plan is only read once made, and a screen about to open asks again each time.
    /// </summary>
    public IReadOnlyList<string> KeysOf(Type type)
    {
        if (!_keys.TryGetValue(type, out var keys))
        {
            var found = new List<string>();
            Gather(type, found);
            _keys[type] = keys = [.. found];
        }
        return keys;
    }

    /// <summary>Makes the whole tree before setting any member, so that a member may refer to any node of it.</summary>
    public Node Build()
    {
        var made = new List<(NodePlan Plan, Node Node)>();
        var root = MakeNodes(null, made);
        var outerOrigin = ValueReader.Origin;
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
        foreach (var type in Components.Keys)
            node.Add((Component)Activator.CreateInstance(type)!);
        foreach (var child in Children)
            child.MakeNodes(node, made);
        made.Add((this, node)); // Children first, so that a widget finds its parts already set up.
        return node;
    }

    private void Gather(Type type, List<string> keys)
    {
        foreach (var members in Components.Values)
        {
            foreach (var (member, value) in members)
            {
                if (member.Type == type && value.IsScalar)
                    keys.Add(value.Text);
            }
        }

        foreach (var child in Children)
            child.Gather(type, keys);
    }

    private void FillComponents(Node node)
    {
        ValueReader.Origin = node;
        _settings ??= [.. Components.Values.Select(members => members.Select(Setting.Of).ToArray())];
        for (var i = 0; i < _settings.Length; i++)
        {
            foreach (var setting in _settings[i])
                setting.Apply(node.Components[i]);
        }
    }

    /// <summary>
    /// A member and what it is set to. A value that reads alike each time is read once, at the first building, so that
    /// a fault in it is still told where it is used; a node, an asset or an object is read for each building.
    /// </summary>
    private sealed class Setting(DataMember member, YamlValue value, bool readsAlike)
    {
        private object? _read;
        private bool _isRead;

        public static Setting Of(KeyValuePair<DataMember, YamlValue> member) =>
            new(member.Key, member.Value, ValueReader.ReadsAlike(member.Key.Type));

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
