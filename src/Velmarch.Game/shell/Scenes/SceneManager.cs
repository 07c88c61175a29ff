namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Adds and removes the scenes that stand beside the root scene.</summary>
public sealed class SceneManager(EntityDatabase database)
{
    /// <summary>The scenes' entities, loaded or loading, oldest first.</summary>
    public ObservableGroup Scenes { get; } = database.Observe(Group.Of<SceneComponent>());

    /// <summary>The scene comes up on a later frame.</summary>
    public void AddScene(string sceneName, long userId = SceneComponent.NoUser) =>
        database.DefaultCollection.CreateEntity(new SceneBlueprint(sceneName, userId));

    /// <summary>
    /// Every screen, and the scene's systems, waits and subscriptions, are gone when this returns; its nodes last to
    /// the end of the frame. The screen stacks are reset even when there is no such scene.
    /// </summary>
    public void RemoveScene(string sceneName)
    {
        UIManager.ResetUIStack();
        Find(sceneName)?.Destroy();
    }

    public bool HasScene(string sceneName) => Find(sceneName) is not null;

    /// <summary>The name of the newest scene; there must be one.</summary>
    public string GetLastScene() => Scenes.Last().Get<SceneComponent>().Name;

    private Entity? Find(string sceneName) =>
        Scenes.FirstOrDefault(scene => scene.Get<SceneComponent>().Name == sceneName);
}
