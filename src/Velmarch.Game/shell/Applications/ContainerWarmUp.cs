using Autofac;
using Quenbrook.Velmarch.Game.Battlefield;
using Quenbrook.Velmarch.Game.Main;
using Quenbrook.Velmarch.Game.Project;
using Quenbrook.Velmarch.Game.World;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Builds containers with what the scenes' applications bind, and lets them go without making anything, so that the
/// bound classes are looked up and their constructors compiled before the real containers are built: those reuse the
/// compiled constructors, and no scene's first frame stops to compile them on the game's thread. It touches no state
/// of the game, so it may run on a spare core.
/// </summary>
internal static class ContainerWarmUp
{
    /// <summary>Set once the later scenes' are begun. Compiled code stays compiled, so this is never reset.</summary>
    private static int _isLaterBegun;

    /// <summary>The root scene's and the logo's, which the start needs first.</summary>
    public static void Run()
    {
        using var root = Root();
        using var logo = root.BeginLifetimeScope(scope => new LogoSceneApplication().Bind(scope));
    }

    /// <summary>
    /// The world's and the battle's, on a spare core, once the start is over: beside it, their few hundred classes
    /// would only hold up the start's own work. The main scene shares the logo's.
    /// </summary>
    public static void BeginForLaterScenes()
    {
        if (Interlocked.Exchange(ref _isLaterBegun, 1) == 0)
            Foresight.Begin(RunForLaterScenes);
    }

    /// <summary>
    /// Bound as their applications bind them, by namespace, but without the battle's own extra work, which is for when
    /// a battle is near.
    /// </summary>
    internal static void RunForLaterScenes()
    {
        using var root = Root();
        foreach (var later in (Type[])[typeof(WorldApplication), typeof(BattleApplication)])
        {
            using var scope = root.BeginLifetimeScope(scene =>
            {
                scene.BindServices(later.Assembly, later.Namespace!);
                scene.BindSystems(later.Assembly, later.Namespace!);
            });
        }
    }

    private static IContainer Root()
    {
        var builder = new ContainerBuilder();
        new FrameworkApplication().Bind(builder);
        new ProjectApplication().Bind(builder);
        return builder.Build();
    }
}
