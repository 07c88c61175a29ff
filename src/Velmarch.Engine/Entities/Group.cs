namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Describes a set of entities by the components that they have and lack.</summary>
public sealed class Group
{
    private readonly Func<Entity, bool> _test;

    /// <summary>Classes of component that every member has.</summary>
    private readonly Type[] _required;

    private Group(Func<Entity, bool> test, Type[] required) => (_test, _required) = (test, required);

    public static Group Of<T>()
        where T : class, IComponent => new(entity => entity.Has<T>(), [typeof(T)]);

    public Group With<T>()
        where T : class, IComponent => new(Both(entity => entity.Has<T>()), [.. _required, typeof(T)]);

    public Group Without<T>()
        where T : class, IComponent => Where(entity => !entity.Has<T>());

    /// <summary>Adds a condition. Systems test it only when a component comes or goes, not when a field changes.</summary>
    public Group Where(Func<Entity, bool> condition) => new(Both(condition), _required);

    public bool Matches(Entity entity) => !entity.IsRemoved && _test(entity);

    /// <summary>
    /// True when the entity lacks a component that every member has, and that component is none of those that have
    /// just come or gone: it matched no more before the change than after, so the change can not concern the group.
    /// </summary>
    internal bool StaysOut(Entity entity, ReadOnlySpan<IComponent> changed)
    {
        foreach (var type in _required)
        {
            if (!entity.Has(type) && !IsAmong(type, changed))
                return true;
        }
        return false;
    }

    private static bool IsAmong(Type type, ReadOnlySpan<IComponent> components)
    {
        foreach (var component in components)
        {
            if (component.GetType() == type)
                return true;
        }
        return false;
    }

    private Func<Entity, bool> Both(Func<Entity, bool> condition) => entity => _test(entity) && condition(entity);
}
