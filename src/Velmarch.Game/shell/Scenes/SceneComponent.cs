namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>Makes an entity a scene: loaded beside the root scene for as long as the entity exists.</summary>
public sealed class SceneComponent(string name, long userId) : IComponent
{
    public const long NoUser = -1;

    public string Name => name;
    public long UserId => userId;

    /// <summary>Null until the load has ended.</summary>
    public Scene? Scene { get; set; }
}

/// <summary>The recipe of a scene's entity.</summary>
public sealed record SceneBlueprint(string SceneName, long UserId) : IBlueprint
{
    public void Apply(Entity entity) => entity.AddRange(new SceneComponent(SceneName, UserId), new ViewComponent());
}

/// <summary>A scene has loaded, and its application has started.</summary>
public sealed record EnterSceneEvent(string Name, Scene Scene, Entity Entity);

/// <summary>A scene is being left. Its screens are gone; its systems are still running.</summary>
public sealed record ExitSceneEvent(string Name, Scene Scene, Entity Entity);

/// <summary>The names of the last two scenes entered.</summary>
public static class SceneDataContainer
{
    static SceneDataContainer() => Statics.OnReset(() => LastScene = CurrentScene = null);

    public static string? LastScene { get; private set; }
    public static string? CurrentScene { get; private set; }

    internal static void Enter(string name) => (LastScene, CurrentScene) = (CurrentScene, name);
}
