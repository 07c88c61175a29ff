using Autofac;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// The dependency container of one scene. The first scope to open is the root's, and every later one is its child.
/// Besides what the scene's applications bind, it hands out the <see cref="Scene"/> and its <see cref="Lifetime"/>.
/// </summary>
public class LifetimeScope : Component
{
    private static readonly List<LifetimeScope> OpenScopes = [];

    /// <summary>The container of the scene that opened last and is still there.</summary>
    public static ILifetimeScope? Innermost => OpenScopes.LastOrDefault()?.Container;

    /// <summary>Null until the scope opens.</summary>
    public ILifetimeScope? Container { get; private set; }

    /// <summary>Binds and starts the applications, and stops them inside the call that unloads the scene.</summary>
    internal void Open(Scene scene, IReadOnlyList<ModuleApplication> applications)
    {
        var container = OpenScopes.FirstOrDefault()?.Container?.BeginLifetimeScope(Configure) ?? BuildRoot();
        Container = container.EndWith(scene);
        OpenScopes.Add(this);
        scene.Lifetime.OnEnd(() => OpenScopes.Remove(this));
        foreach (var application in applications)
            application.Run(container, scene);

        void Configure(ContainerBuilder builder)
        {
            builder.RegisterInstance(scene);
            builder.RegisterInstance(scene.Lifetime).ExternallyOwned();
            foreach (var application in applications)
                application.Bind(builder);
        }

        ILifetimeScope BuildRoot()
        {
            var builder = new ContainerBuilder();
            Configure(builder);
            return builder.Build();
        }
    }
}

/// <summary>The scope of the logo and main scenes.</summary>
public sealed class MainLifetimeScope : LifetimeScope;

/// <summary>The scope of the three world scenes.</summary>
public sealed class WorldLifetimeScope : LifetimeScope;

/// <summary>The scope of the battle scene.</summary>
public sealed class BattleLifetimeScope : LifetimeScope;
