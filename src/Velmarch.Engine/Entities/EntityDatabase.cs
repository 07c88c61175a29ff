using System.Collections.Immutable;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Owns every entity, in numbered collections, and tells the running systems when one changes.</summary>
public sealed class EntityDatabase
{
    private const int DefaultCollectionId = 0;

    private readonly Dictionary<int, EntityCollection> _collections = [];
    private readonly List<Entity> _entities = [];
    private ImmutableArray<GroupWatcher> _watchers = [];
    private int _lastEntityId;

    public EntityCollection DefaultCollection => GetCollection(DefaultCollectionId);

    /// <summary>Every collection made so far, emptied ones included.</summary>
    public IEnumerable<EntityCollection> Collections => _collections.Values;

    /// <summary>The collection of that number, which is made on first use.</summary>
    public EntityCollection GetCollection(int id)
    {
        if (!_collections.TryGetValue(id, out var collection))
            _collections[id] = collection = new EntityCollection(id, this);
        return collection;
    }

    /// <summary>A live view of a group's entities, in one collection or in all. It needs no disposing.</summary>
    public ObservableGroup Observe(Group group, int? collectionId = null) =>
        new(collectionId is { } id ? GetCollection(id).Members : _entities, group);

    internal int NextEntityId() => ++_lastEntityId;

    internal void Register(Entity entity)
    {
        _entities.Add(entity);
        entity.Collection.Enter(entity);
        entity.Announce();
    }

    internal void Unregister(Entity entity)
    {
        _entities.Remove(entity);
        entity.Collection.Leave(entity);
        entity.MarkRemoved();
    }

    internal void Watch(GroupWatcher watcher) => _watchers = _watchers.Add(watcher);

    internal void Unwatch(GroupWatcher watcher) => _watchers = _watchers.Remove(watcher);

    internal void ReportChange(Entity entity)
    {
        foreach (var watcher in _watchers)
            watcher.Reconcile(entity);
    }

    /// <summary>After the given components came or went, and nothing else.</summary>
    internal void ReportChange(Entity entity, ReadOnlySpan<IComponent> changed)
    {
        foreach (var watcher in _watchers)
            watcher.Reconcile(entity, changed);
    }

    internal void ReportDropped(Entity entity)
    {
        foreach (var watcher in _watchers)
            watcher.Forget(entity);
    }
}
