using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Scenes;

// Components, and finding things under a node. The Find forms may give null; the Get forms fail, naming the path.
public sealed partial class Node
{
    // Replaced, never changed, so that a hook may add or remove components while they are being walked.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components = [.. _components, component];
        SceneTree.Changed();
        component.SyncHooks();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The descendant at a path of names joined by "/", active or not. "." is this node and ".." its parent.</summary>
    public Node? Find(string path)
    {
        var node = IsDestroyed ? null : this;
        foreach (var range in path.AsSpan().Split('/'))
            node = node?.Step(path.AsSpan(range));
        return node;
    }

    public Node Get(string path) =>
        Find(path) ?? throw new MissingNodeException($"'{Path}' has no node '{path}'.", SearchedIn.Branch);

    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
                return found;
        }

        return null;
    }

    public T? Find<T>(string path)
        where T : class => Find(path)?.Find<T>();

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new MissingNodeException($"'{Path}' has no {typeof(T).Name}.", SearchedIn.Branch);

    public T Get<T>(string path)
        where T : class => Get(path).Get<T>();

    /// <summary>On this node or the nearest ancestor that has one.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>On this node or under it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = true)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="FindInChildren"/>
    public IEnumerable<T> FindAll<T>(bool includeInactive = true)
        where T : class => SelfAndDescendants(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>Depth first, parents before their children.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var ahead = new Stack<Node>([this]);
        while (ahead.TryPop(out var node))
        {
            if (node.IsDestroyed || !(includeInactive || node.ActiveInHierarchy))
                continue;
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                ahead.Push(node._children[i]);
        }
    }

    /// <summary>Calls the public method of that name on each component that has one; false if none has.</summary>
    public bool SendMessage(string method, params object?[] arguments)
    {
        var received = false;
        foreach (var component in _components)
        {
            if (component.GetType().GetMethod(method) is not { } receiver)
                continue;
            var taken = arguments[..receiver.GetParameters().Length];
            (receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, taken, null) as Task)?.Forget();
            received = true;
        }

        return received;
    }

    internal void Detach(Component component)
    {
        _components = Array.FindAll(_components, other => other != component);
        SceneTree.Changed();
    }

    private Node? Step(ReadOnlySpan<char> name)
    {
        if (name is "" or ".")
            return this;
        if (name is "..")
            return Parent;
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }
}
