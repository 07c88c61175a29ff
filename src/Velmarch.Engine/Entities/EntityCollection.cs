using System.Collections;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>A numbered set of entities that are made and emptied together, oldest first.</summary>
public sealed class EntityCollection : IEnumerable<Entity>
{
    internal EntityCollection(int id, EntityDatabase database)
    {
        Id = id;
        Database = database;
    }

    public int Id { get; }

    /// <summary>How many live entities it holds.</summary>
    public int Count => Members.Count();

    internal EntityDatabase Database { get; }

    internal IEnumerable<Entity> Members => Database.Entities.Where(Contains);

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

    public void RemoveAllEntities() => Members.ToList().ForEach(RemoveEntity);

    public void RemoveAllEntityWithoutNotify() => Members.ToList().ForEach(RemoveEntityWithoutNotify);

    public IEnumerator<Entity> GetEnumerator() => Members.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
