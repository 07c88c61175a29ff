using Autofac;
using Quenbrook.Velmarch.Game.Main;
using Quenbrook.Velmarch.Game.Project;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Builds containers with what the root scene and the logo's scene bind, and lets them go without making anything, so
/// that the bound classes are looked up and their constructors compiled before the real containers are built: those
/// reuse the compiled constructors. It touches no state of the game, so it may run on a spare core.
/// </summary>
internal static class ContainerWarmUp
{
    public static void Run()
    {
        var builder = new ContainerBuilder();
        new FrameworkApplication().Bind(builder);
        new ProjectApplication().Bind(builder);
        using var root = builder.Build();
        using var logo = root.BeginLifetimeScope(scope => new LogoSceneApplication().Bind(scope));
    }
}
