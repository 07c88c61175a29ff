using Autofac;
using Quenbrook.Velmarch.Game.Battlefield;
using Quenbrook.Velmarch.Game.Main;
using Quenbrook.Velmarch.Game.Project;
using Quenbrook.Velmarch.Game.World;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Builds containers with what the root scene and each scene's applications bind, and lets them go without making
/// anything, so that the bound classes are looked up and their constructors compiled before the real containers are
/// built: those reuse the compiled constructors, and no scene's first frame stops to compile them on the game's thread.
/// It touches no state of the game, so it may run on a spare core.
/// </summary>
internal static class ContainerWarmUp
{
    public static void Run()
    {
        var builder = new ContainerBuilder();
        new FrameworkApplication().Bind(builder);
        new ProjectApplication().Bind(builder);
        using var root = builder.Build();
        using (root.BeginLifetimeScope(scope => new LogoSceneApplication().Bind(scope))) { }
        // The world's and the battle's after the logo's, which the start needs first; the main scene shares the logo's.
        // They are bound as their applications bind them, by namespace, but without the battle's own extra work, which
        // is for when a battle is near.
        foreach (var later in (Type[])[typeof(WorldApplication), typeof(BattleApplication)])
        {
            using var scope = root.BeginLifetimeScope(scene =>
            {
                scene.BindServices(later.Assembly, later.Namespace!);
                scene.BindSystems(later.Assembly, later.Namespace!);
            });
        }
    }
}
