namespace Quenbrook.Velmarch.Game.World;

/// <summary>The application of the three world scenes: opens the HUD and the map of the current mode.</summary>
public sealed class WorldApplication : ModuleApplication<WorldLifetimeScope>
{
    /// <summary>The stories' camera is not among them: it stands in the root scene, for the battle needs it too.</summary>
    private static readonly string[] RequiredRoots =
    [
        UIManager.UIRoot,
        UIManager.MainCameraName,
        UIManager.CampCameraName,
    ];

    protected override void ApplicationStarted()
    {
        if (RequiredRoots.FirstOrDefault(name => Scene.Roots.All(root => root.Name != name)) is { } missing)
            throw new MissingNodeException($"Scene '{Scene.Name}' has no root called '{missing}'.");
        if (CommonService.IsEndLess())
            UIManager.MainCamera.Node.WorldPosition = Vector2.Zero;

        var (map, stacking) = CommonService.GetGameMode() switch
        {
            GameModel.Endless => (UIConst.UIName.EndlessMapUI, UIStackType.PermanentBottomUI),
            GameModel.Freedom => (UIConst.UIName.FreedomTaskUI, UIStackType.StackUI),
            _ => (UIConst.UIName.TaskUI, UIStackType.StackUI),
        };
        UI.ShowUIWithUIStack(UIConst.UIName.StatusUI, UIStackType.PermanentTop, datas: [true]);
        UI.ShowUIWithUIStack(map, stacking, datas: []);
    }

    protected override void StopApplication()
    {
        base.StopApplication();
        Events.Publish<StopAlert>();
    }
}
