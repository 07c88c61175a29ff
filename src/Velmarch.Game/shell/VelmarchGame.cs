using Autofac;

namespace Quenbrook.Velmarch.Game;

/// <summary>The way into the game, for the window and the workbench alike.</summary>
public static class VelmarchGame
{
    /// <summary>Reads the texts and tables and shows the first scene. Call it once <see cref="Host"/> has started.</summary>
    public static void Start()
    {
        GameText.Load();
        Repo.Instance.EnsureLoaded();
        WindowSizes.Restore();

        // The device's language serves until the title screen has read the player's settings.
        if (Host.Device.SystemLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            Localizer.Locale = Locale.SimplifiedChinese;
        SceneTree.Load(SceneConst.SceneName.StartScene);
    }

    /// <summary>
    /// A service or system of the newest scene or of the root. For components, tools and tests; whatever is bound by
    /// an application takes its needs through its constructor.
    /// </summary>
    public static T Get<T>()
        where T : notnull =>
        (
            LifetimeScope.Innermost ?? throw new InvalidOperationException("No scene application is running.")
        ).Resolve<T>();
}
