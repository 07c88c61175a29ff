namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>One node of a layout once its includes, styles, parameters and repeats have been worked in.</summary>
internal sealed class NodePlan(string name)
{
    public string Name => name;

    public Placement Placement { get; } = new();

    /// <summary>For each component, the values of its members, in the order first written.</summary>
    public OrderedDictionary<Type, OrderedDictionary<DataMember, YamlValue>> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    public OrderedDictionary<DataMember, YamlValue> Component(Type type) =>
        Components.TryGetValue(type, out var members) ? members : Components[type] = [];

    public Type? Having<T>() => Components.Keys.FirstOrDefault(type => type.IsAssignableTo(typeof(T)));

    public void Set(Type component, string member, YamlValue value) =>
        Component(component)[DataMember.Named(component, member, value)] = value;

    /// <summary>The keys that the members of one type, in this node and those under it, are set to.</summary>
    public IEnumerable<string> KeysOf(Type type) =>
        Components
            .Values.SelectMany(members => members)
            .Where(member => member.Key.Type == type && member.Value.IsScalar)
            .Select(member => member.Value.Text)
            .Concat(Children.SelectMany(child => child.KeysOf(type)));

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

    private void FillComponents(Node node)
    {
        ValueReader.Origin = node;
        for (var i = 0; i < Components.Count; i++)
        {
            foreach (var (member, value) in Components.GetAt(i).Value)
                member.Set(node.Components[i], ValueReader.Read(member.Type, value));
        }
    }
}
