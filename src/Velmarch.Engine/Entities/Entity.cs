using System.Diagnostics.CodeAnalysis;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>
/// A bag of components. Adding or removing one runs the systems concerned before the call returns. Entities compare
/// by reference and are never reused, so a stale reference is harmless: it simply has nothing.
/// </summary>
public sealed class Entity
{
    private readonly OrderedDictionary<Type, IComponent> _components = [];

    /// <summary>Components whose tear-down is running: gone for groups, still readable by the systems.</summary>
    private readonly List<IComponent> _leaving = [];

    private bool _isAnnounced;

    internal Entity(int id, EntityCollection collection)
    {
        Id = id;
        Collection = collection;
    }

    /// <summary>Rises with the order of creation, across all collections.</summary>
    public int Id { get; }

    public EntityCollection Collection { get; }

    public bool IsRemoved { get; private set; }

    public bool Has<T>()
        where T : class, IComponent => _components.ContainsKey(typeof(T));

    internal bool Has(Type type) => _components.ContainsKey(type);

    public T? Find<T>()
        where T : class, IComponent => _components.TryGetValue(typeof(T), out var component) ? (T)component : null;

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class, IComponent => (component = Find<T>()) is not null;

    public T Get<T>()
        where T : class, IComponent =>
        Find<T>()
        ?? _leaving.OfType<T>().LastOrDefault()
        ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Adds a component. One of the same class is removed first, so set-up systems are called again.</summary>
    public T Add<T>(T component)
        where T : class, IComponent
    {
        AddRange(component);
        return component;
    }

    /// <summary>Adds several components, and only then runs the systems.</summary>
    public void AddRange(params ReadOnlySpan<IComponent> components)
    {
        foreach (var component in components)
            Remove(component.GetType());
        if (IsRemoved)
            return;
        foreach (var component in components)
            _components[component.GetType()] = component;
        ReportChange(components);
    }

    /// <summary>Takes a component off, if there is one. The component itself is left as it is.</summary>
    public void Remove<T>()
        where T : class, IComponent => Remove(typeof(T));

    /// <summary>Removes the entity from its collection.</summary>
    public void Destroy() => Collection.RemoveEntity(this);

    public override string ToString() => $"{(IsRemoved ? "Removed entity" : "Entity")} {Id}";

    internal void Announce()
    {
        _isAnnounced = true;
        ReportChange();
    }

    internal void MarkRemoved() => IsRemoved = true;

    /// <summary>Lets the systems tear the entity down while it is still whole, then disposes its components.</summary>
    internal void Dismantle()
    {
        ReportChange();
        var disposables = _components.Values.OfType<IDisposable>().ToList();
        _components.Clear();
        disposables.ForEach(component => component.Dispose());
    }

    private void Remove(Type type)
    {
        if (!_components.Remove(type, out var component))
            return;
        _leaving.Add(component);
        try
        {
            ReportChange([component]);
        }
        finally
        {
            _leaving.RemoveAt(_leaving.Count - 1);
        }
    }

    private void ReportChange()
    {
        if (_isAnnounced)
            Collection.Database.ReportChange(this);
    }

    private void ReportChange(ReadOnlySpan<IComponent> changed)
    {
        if (_isAnnounced)
            Collection.Database.ReportChange(this, changed);
    }
}
