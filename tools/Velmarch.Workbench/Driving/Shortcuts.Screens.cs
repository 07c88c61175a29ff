using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts to any one screen.</summary>
public static class ScreenShortcuts
{
    /// <summary>Long enough for a screen's opening animation.</summary>
    public const float SettlingTime = 0.6f;

    /// <summary>From a launched game to the main scene, where the menus are bound.</summary>
    public static Driver EnterMainScene(this Driver driver)
    {
        driver.EnterRoot();
        VelmarchGame.Get<UIManager>().ProcessSceneStack(SceneConst.SceneName.MainScene);
        return driver.Wait(2);
    }

    /// <summary>Pushes a screen of a loaded scene, and waits until it stands still.</summary>
    public static Driver OpenScreen(this Driver driver, string name, params object?[] arguments)
    {
        VelmarchGame.Get<UIManager>().ShowUIWithUIStack(name, UIManager.UIStackType.StackUI, datas: arguments);
        return driver.Until(name).Wait(SettlingTime);
    }
}
