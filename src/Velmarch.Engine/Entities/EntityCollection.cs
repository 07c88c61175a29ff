using System.Collections;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>A numbered set of entities that are made and emptied together, oldest first.</summary>
public sealed class EntityCollection : IEnumerable<Entity>
{
    /// <summary>Its live entities in the order they were registered, which is the order of the whole database.</summary>
    private readonly List<Entity> _members = [];

    internal EntityCollection(int id, EntityDatabase database)
    {
        Id = id;
        Database = database;
    }

    public int Id { get; }

    /// <summary>How many live entities it holds.</summary>
    public int Count => _members.Count;

    internal EntityDatabase Database { get; }

    internal IReadOnlyList<Entity> Members => _members;

    public Entity CreateEntity(IBlueprint? blueprint = null)
    {
        var entity = new Entity(Database.NextEntityId(), this);
        blueprint?.Apply(entity);
        Database.Register(entity);
        return entity;
    }

    public bool Contains(Entity? entity) => entity is { IsRemoved: false } && entity.Collection == this;

    /// <summary>Removes an entity: its systems tear it down, then its components are disposed.</summary>
    public void RemoveEntity(Entity entity)
    {
        if (!Contains(entity))
            return;
        Database.Unregister(entity);
        entity.Dismantle();
    }

    /// <summary>Drops an entity without tear-down and without disposing anything.</summary>
    public void RemoveEntityWithoutNotify(Entity entity)
    {
        if (!Contains(entity))
            return;
        Database.Unregister(entity);
        Database.ReportDropped(entity);
    }

    public void RemoveAllEntities() => _members.ToList().ForEach(RemoveEntity);

    public void RemoveAllEntityWithoutNotify() => _members.ToList().ForEach(RemoveEntityWithoutNotify);

    public IEnumerator<Entity> GetEnumerator() => _members.ToList().GetEnumerator();

    /// <summary>The oldest that passes a test that only reads, found without taking a snapshot of the rest.</summary>
    public Entity? FirstOrDefault(Func<Entity, bool> test) => _members.Find(entity => test(entity));

    internal void Enter(Entity entity) => _members.Add(entity);

    internal void Leave(Entity entity) => _members.Remove(entity);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
