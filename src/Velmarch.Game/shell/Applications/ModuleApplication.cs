using System.Reflection;
using Autofac;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// What makes a scene part of the game. It binds the services and systems of its own namespace, starts them once all
/// of the scene's nodes are up, and stops them when the scene is unloaded.
/// </summary>
public abstract class ModuleApplication : Component
{
    private ILifetimeScope? _container;
    private ISystem[] _systems = [];
    private bool _isLaunched;

    /// <summary>The system classes that this application bound.</summary>
    public IReadOnlyList<Type> ApplicableSystems { get; private set; } = [];

    protected EventBus Events => Get<EventBus>();

    protected UIManager UI => Get<UIManager>();

    protected Scene Scene => Get<Scene>();

    protected virtual Assembly CurrentAssembly => GetType().Assembly;

    /// <summary>The class of scope that exactly one root of the scene must carry.</summary>
    protected virtual Type ScopeType => typeof(LifetimeScope);

    private string Area => GetType().Namespace ?? "";

    /// <summary>Starts the applications of a loaded scene. Left alone, they start before the scene's first frame.</summary>
    public static void Launch(Scene scene)
    {
        var applications = scene.FindAll<ModuleApplication>().Where(application => !application._isLaunched).ToList();
        applications.ForEach(application => application._isLaunched = true);
        foreach (var sharers in applications.GroupBy(application => application.FindScope(scene)))
            sharers.Key.Open(scene, [.. sharers]);
    }

    internal void Run(ILifetimeScope container, Scene scene)
    {
        _container = container;
        scene.Lifetime.OnEnd(StopApplication);
        Resolve();
    }

    /// <summary>A service or system of this scene or of the root.</summary>
    protected T Get<T>()
        where T : notnull => Container.Resolve<T>();

    protected internal virtual void Bind(ContainerBuilder builder)
    {
        builder.BindServices(CurrentAssembly, Area);
        ApplicableSystems = builder.BindSystems(CurrentAssembly, Area);
    }

    protected virtual void Resolve()
    {
        UIManager.Mount(Scene);
        StartSystems();
        ApplicationStarted();
    }

    /// <summary>The systems are running, and the UI manager has this scene's canvas and cameras.</summary>
    protected abstract void ApplicationStarted();

    protected virtual void StopApplication() => Get<SystemExecutor>().Stop(_systems);

    protected sealed override void OnStart()
    {
        if (Node.Scene is { Lifetime.IsEnded: false } scene)
            Launch(scene);
    }

    private ILifetimeScope Container => _container ?? throw new InvalidOperationException($"{this} has not started.");

    private void StartSystems()
    {
        _systems = [.. ApplicableSystems.Select(type => (ISystem)Container.Resolve(type))];
        Get<SystemExecutor>().Start(_systems);
    }

    private LifetimeScope FindScope(Scene scene)
    {
        var name = char.ToLowerInvariant(ScopeType.Name[0]) + ScopeType.Name[1..];
        return scene.Roots.Select(root => root.Find<LifetimeScope>()).Where(ScopeType.IsInstanceOfType).ToList() switch
        {
            [{ } scope] => scope,
            [] => throw new MissingNodeException($"Cannot find {name}, please make sure one is on the scene"),
            _ => throw new ContentException($"Scene '{scene.Name}' has more than one {name}. Keep one."),
        };
    }
}

/// <summary>An application whose scene carries a scope of the class <typeparamref name="TScope"/>.</summary>
public abstract class ModuleApplication<TScope> : ModuleApplication
    where TScope : LifetimeScope
{
    protected sealed override Type ScopeType => typeof(TScope);
}
