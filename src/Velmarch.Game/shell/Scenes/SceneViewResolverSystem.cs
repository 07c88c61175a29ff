/*
 * Setup gives each scene entity a child lifetime of the root, kept in a dictionary, and starts the
 * load with it. Teardown ends that lifetime, which unloads the scene.
 */
namespace Quenbrook.Velmarch.Game.Project.ViewResolvers;

/// <summary>Loads the scene of each scene entity and starts its application; unloads it when the entity goes.</summary>
public sealed class SceneViewResolverSystem(IResourceLoader resourceLoader, Lifetime root)
    : ISetupSystem,
        ITeardownSystem
{
    private readonly Dictionary<Entity, Lifetime> _stays = [];

    public Group Group => Group.Of<SceneComponent>().With<ViewComponent>();

    public void Setup(Entity entity) => Load(entity, _stays[entity] = root.CreateChild()).Forget();

    public void Teardown(Entity entity)
    {
        if (_stays.Remove(entity, out var stay))
            stay.End();
    }

    private async Task Load(Entity entity, Lifetime stay)
    {
        var component = entity.Get<SceneComponent>();
        var scene = component.Scene = await resourceLoader.LoadSceneAsync($"{component.Name}.scene", stay);
        // Registered before the launch, so that the scene is unloaded with its stay even if the
        // launch throws.
        stay.OnEnd(() => SceneTree.Unload(scene));
        ModuleApplication.Launch(scene);
        // Comes last because it admits the entity to SceneSystem's group, which reads the Scene
        // set above.
        entity.Add(new ViewReadyComponent());
    }
}
