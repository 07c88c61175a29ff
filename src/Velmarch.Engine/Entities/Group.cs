namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Describes a set of entities by the components that they have and lack.</summary>
public sealed class Group
{
    private readonly Func<Entity, bool> _test;

    private Group(Func<Entity, bool> test) => _test = test;

    public static Group Of<T>()
        where T : class, IComponent => new(entity => entity.Has<T>());

    public Group With<T>()
        where T : class, IComponent => Where(entity => entity.Has<T>());

    public Group Without<T>()
        where T : class, IComponent => Where(entity => !entity.Has<T>());

    /// <summary>Adds a condition. Systems test it only when a component comes or goes, not when a field changes.</summary>
    public Group Where(Func<Entity, bool> condition) => new(entity => _test(entity) && condition(entity));

    public bool Matches(Entity entity) => !entity.IsRemoved && _test(entity);
}
