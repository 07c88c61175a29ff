using R3;

namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>Starts and stops systems, connecting each to the entities and events that its roles ask for.</summary>
public sealed class SystemExecutor(EntityDatabase database, EventBus events)
{
    /// <summary>Each running system, with what must be undone to stop it.</summary>
    private readonly OrderedDictionary<ISystem, Stack<IDisposable>> _running = [];

    public IReadOnlyList<ISystem> Systems => _running.Keys;

    /// <summary>Starts the systems by falling priority, and in the order given where that is equal.</summary>
    public void Start(params IEnumerable<ISystem> systems)
    {
        foreach (var system in systems.OrderByDescending(system => system.Priority))
            StartOne(system);
    }

    /// <summary>Stops those of the systems that are running, the last started first.</summary>
    public void Stop(params IEnumerable<ISystem> systems)
    {
        foreach (var system in Systems.Intersect(systems).Reverse().ToList())
        {
            if (!_running.Remove(system, out var connections))
                continue;
            while (connections.TryPop(out var connection))
                connection.Dispose();
        }
    }

    private void StartOne(ISystem system)
    {
        var connections = new Stack<IDisposable>();
        _running.Add(system, connections);

        foreach (var role in system.GetType().GetInterfaces().Where(IsEventRole))
            connections.Push(Subscribe(system, role));

        if (system is IGroupSystem groupSystem)
        {
            var watcher = new GroupWatcher(groupSystem, database);
            connections.Push(watcher);
            watcher.Start();
        }

        if (system is IManualSystem manual)
        {
            connections.Push(Disposable.Create(manual.StopSystem));
            manual.StartSystem();
        }
    }

    private static bool IsEventRole(Type role) =>
        role.IsGenericType && role.GetGenericTypeDefinition() == typeof(IEventSystem<>);

    private IDisposable Subscribe(ISystem system, Type role)
    {
        var eventType = role.GenericTypeArguments[0];
        var process = role.GetMethod(nameof(IEventSystem<>.Process))!;
        return events.Subscribe(eventType, process.CreateDelegate(typeof(Action<>).MakeGenericType(eventType), system));
    }
}
