using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts through the first moments of a launched game.</summary>
public static class StartShortcuts
{
    /// <summary>The button of the consent prompt that accepts.</summary>
    public const string ConsentButton = "tips1/ConfirmBtn";

    /// <summary>
    /// Consents if asked, and goes on until the platform has started and the auto-save is loaded. The logo is skipped,
    /// so the root scene stands alone, ready for any other scene.
    /// </summary>
    public static Driver EnterRoot(this Driver driver)
    {
        if (!Host.Preferences.Has(StartGO.ConsentKey))
            driver.Get(ConsentButton).Get<Button>().Clicked.Invoke();
        driver.Until(() => UIManager.instance?.LoadingDisplay is not null, "the root scene has started");
        VelmarchGame.Get<SceneManager>().RemoveScene(SceneConst.SceneName.LogoScene);
        return driver;
    }
}
