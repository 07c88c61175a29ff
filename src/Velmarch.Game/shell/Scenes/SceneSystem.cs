namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>Prepares each scene that has loaded, clears up after it, and announces both.</summary>
public sealed class SceneSystem(UIManager uiManager, EventBus events) : ISetupSystem, ITeardownSystem
{
    /// <summary>Ahead of the resolver, so that a scene's systems hear of its exit before they are stopped.</summary>
    public int Priority => 1;

    public Group Group => Group.Of<SceneComponent>().With<ViewReadyComponent>();

    public void Setup(Entity entity)
    {
        if (entity.Get<SceneComponent>() is { Scene: { } scene } component)
            InitScene(component.Name, scene, entity);
    }

    public void Teardown(Entity entity)
    {
        if (entity.Get<SceneComponent>() is { Scene: { } scene } component)
            ExitScene(component.Name, scene, entity);
    }

    private void InitScene(string name, Scene scene, Entity entity)
    {
        SceneTree.ActiveScene = scene;
        SceneDataContainer.Enter(name);
        CanvasScaler.FitNarrowScreen(
            Screen.Size,
            [.. scene.Roots.Select(root => root.Find<CanvasScaler>()).OfType<CanvasScaler>()]
        );
        AssetStore.UnloadUnused();
        // A scene that runs a script after a rest makes the interpreter again with the variables as they were.
        if (DialogueManager.Controller is null)
            DialogueManager.Scripts.RestIfWorn();
        if (name == SceneConst.SceneName.MainScene)
            ContainerWarmUp.BeginForLaterScenes();
        else if (!IsOfTheStart(name))
            ContentFolder.LetGoOfUnreadYaml(); // what the start read ahead and the title did not open is not near now
        var cover = uiManager.LoadingDisplay is Component { Node.ActiveInHierarchy: true } shown ? shown : null;
        if (cover is not null)
            SpareTime.UseTheCover();
        // Readied under the cover, or shown once ready where none stands, and holding its pictures while it lasts.
        foreach (var root in scene.Roots.Where(root => cover is null || !cover.Node.IsWithin(root)))
            root.GetOrAdd<PictureSet>();
        events.Publish(new EnterSceneEvent(name, scene, entity));
    }

    private static bool IsOfTheStart(string scene) =>
        scene
            is SceneConst.SceneName.StartScene
                or SceneConst.SceneName.RootScene
                or SceneConst.SceneName.LogoScene
                or SceneConst.SceneName.MainScene;

    private void ExitScene(string name, Scene scene, Entity entity)
    {
        Tweens.KillAll();
        uiManager.RemoveAllUI();
        events.Publish(new ExitSceneEvent(name, scene, entity));
    }
}
