namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Something that a <see cref="SystemExecutor"/> starts and stops. A class may take several roles.</summary>
public interface ISystem
{
    /// <summary>Systems of a higher priority start first, and so hear of events and entities first.</summary>
    int Priority => 0;
}

/// <summary>A system that watches the entities of one group.</summary>
public interface IGroupSystem : ISystem
{
    /// <summary>Read once, when the system starts.</summary>
    Group Group { get; }
}

/// <summary>Is called when an entity enters its group, inside the call that made it enter.</summary>
public interface ISetupSystem : IGroupSystem
{
    void Setup(Entity entity);
}

/// <summary>Is called when an entity leaves its group, and for each entity still there when the system stops.</summary>
public interface ITeardownSystem : IGroupSystem
{
    /// <summary>The component whose loss caused the call can still be read with <see cref="Entity.Get{T}"/>.</summary>
    void Teardown(Entity entity);
}

/// <summary>Is called for every published event of one class.</summary>
public interface IEventSystem<in TEvent> : ISystem
    where TEvent : class
{
    void Process(TEvent message);
}

/// <summary>Is told when it starts and stops, and makes its own subscriptions.</summary>
public interface IManualSystem : ISystem
{
    void StartSystem();

    void StopSystem();
}
