namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Everything that is loaded: the scenes, in order of loading.</summary>
public static class SceneTree
{
    private const string PersistentName = "Persistent";

    private static readonly List<Scene> Loaded = [new(PersistentName)];
    private static readonly Queue<Node> Doomed = [];

    /// <summary>The answers of <see cref="Find{T}"/> since the tree last changed.</summary>
    private static readonly Dictionary<Type, object?> FoundFirst = [];
    private static int _foundAt;

    /// <summary>The nodes still to look at in a walk of <see cref="FirstActive{T}"/>.</summary>
    private static readonly Stack<Node> Ahead = [];

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>
    /// Changes whenever a node comes or goes, moves, is renamed, turns on or off, is doomed, or gains or loses a
    /// component, and whenever a scene is loaded or unloaded: whoever derives something from the shape of the tree may
    /// keep it while this stays the same.
    /// </summary>
    public static int Revision { get; private set; }

    /// <summary>Always there, for nodes that belong to no loaded scene.</summary>
    public static Scene Persistent => Loaded[0];

    /// <summary>Where nodes without a parent go. Loading a scene does not change it.</summary>
    public static Scene ActiveScene
    {
        get => field is { Lifetime.IsEnded: false } ? field : Loaded[^1];
        set;
    }

    public static Scene? FindScene(string name) => Loaded.Find(scene => scene.Name == name);

    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        Loaded.Add(scene);
        Changed();
        return scene;
    }

    /// <summary>Adds the scene of that key to those loaded. All its roots exist before the first is activated.</summary>
    public static Scene Load(string key)
    {
        var template = AssetStore.Load<Template>(key);
        var roots = template.Build().Children.ToArray();
        var active = Array.FindAll(roots, root => root.Active);
        var scene = CreateScene(template.Name);
        foreach (var root in roots)
        {
            root.Active = false;
            root.Attach(null, scene, keepWorld: false);
        }

        foreach (var root in active)
            root.Active = true;
        return scene;
    }

    /// <summary>Ends on a later frame, in its turn among the asset loads.</summary>
    public static async Task<Scene> LoadAsync(string key)
    {
        await AssetStore.LoadAsync<Template>(key);
        return Load(key);
    }

    /// <summary>Its lifetime ends and look-ups stop seeing it at once; its nodes last to the end of the frame.</summary>
    public static void Unload(Scene scene)
    {
        if (scene == Persistent || !Loaded.Remove(scene))
            return;
        Changed();
        scene.Lifetime.End();
        scene.RootList.ForEach(root => root.Destroy());
    }

    /// <summary>The first active node whose path ends in <paramref name="path"/>, in any scene.</summary>
    public static Node? Find(string path)
    {
        var names = path.Split('/', 2);
        return Nodes(includeInactive: false)
            .Where(node => node.Name == names[0])
            .Select(node => node.Find(names.ElementAtOrDefault(1) ?? ""))
            .FirstOrDefault(node => node is { ActiveInHierarchy: true });
    }

    public static Node Get(string path) =>
        Find(path) ?? throw new MissingNodeException($"No active node is called '{path}'.", SearchedIn.Scenes);

    /// <summary>The first component of that type on an active node.</summary>
    public static T? Find<T>()
        where T : class
    {
        if (_foundAt != Revision)
        {
            FoundFirst.Clear();
            _foundAt = Revision;
        }

        if (!FoundFirst.TryGetValue(typeof(T), out var found))
            FoundFirst[typeof(T)] = found = FirstActive<T>();
        return (T?)found;
    }

    /// <summary>What <c>FindAll&lt;T&gt;().FirstOrDefault()</c> gives, found by one walk that keeps nothing.</summary>
    private static T? FirstActive<T>()
        where T : class
    {
        foreach (var scene in Loaded)
        {
            foreach (var root in scene.RootList)
            {
                Ahead.Clear();
                Ahead.Push(root);
                while (Ahead.TryPop(out var node))
                {
                    if (node.IsDestroyed || !node.ActiveInHierarchy)
                        continue;
                    foreach (var component in node.Components)
                    {
                        if (component is T found)
                        {
                            Ahead.Clear();
                            return found;
                        }
                    }
                    var children = node.ChildList;
                    for (var i = children.Count - 1; i >= 0; i--)
                        Ahead.Push(children[i]);
                }
            }
        }
        return null;
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Loaded.SelectMany(scene => scene.FindAll<T>(includeInactive));

    public static IEnumerable<Node> Nodes(bool includeInactive = true) =>
        Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants(includeInactive));

    internal static void Changed() => Revision++;

    internal static void DestroyLater(Node node) => Doomed.Enqueue(node);

    internal static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal static void Clear()
    {
        while (Loaded.Count > 1)
            Unload(Loaded[^1]);
        Persistent.Lifetime.End();
        Persistent.RootList.ForEach(root => root.Destroy());
        DestroyPending();
        Loaded[0] = new(PersistentName);
        Changed();
        ComponentLoop.Clear();
    }
}
