namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>A set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene : ILifetimeOwner
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Ends inside the call that unloads the scene.</summary>
    public Lifetime Lifetime { get; } = new();

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>The node at a path that begins with the name of a root, active or not.</summary>
    public Node? Find(string path)
    {
        var names = path.Split('/', 2);
        return RootList.Find(root => root.Name == names[0])?.Find(names.ElementAtOrDefault(1) ?? "");
    }

    public Node Get(string path) =>
        Find(path) ?? throw new MissingNodeException($"Scene '{Name}' has no node '{path}'.");

    public IEnumerable<T> FindAll<T>(bool includeInactive = true)
        where T : class => RootList.SelectMany(root => root.FindAll<T>(includeInactive));

    /// <summary>Makes <paramref name="node"/> one of this scene's roots.</summary>
    public void Adopt(Node node) => node.Attach(null, this, keepWorld: true);
}
