using R3;

namespace Quenbrook.Velmarch.Game.Main;

/// <summary>
/// Announces the end of the logo's animation, on which the root scene goes on to the main scene, and meanwhile readies
/// the first screens.
/// </summary>
public sealed class LogoSceneApplication : ModuleApplication<MainLifetimeScope>
{
    private static readonly string[] FirstScreens =
    [
        SceneConst.SceneName.MainScene,
        UIConst.UIName.ChoseGameUI,
        UIConst.UIName.MainRoleSelectUI,
        UIConst.UIName.OpenGameUI,
    ];

    protected override void ApplicationStarted()
    {
        AudioManager.Instance.ApplyStoredVolumes();
        var animator = Scene.Get("Canvas/Panel/Image").Get<SpriteAnimator>();
        animator.FallbackClip = null;
        animator.Finished.Subscribe(_ => Events.Publish<LogoSceneEndEvent>()).EndWith(Scene);
        ReadFirstScreensAhead().Forget();
    }

    /// <summary>
    /// The layouts of the first screens are read while the logo plays, in the order in which a first visit shows them,
    /// so that the title opens without reading them.
    /// </summary>
    private async Task ReadFirstScreensAhead()
    {
        foreach (var screen in FirstScreens)
        {
            await Scene.NextFrame(); // Each layout is read on the game's thread, one a frame.
            Template.ReadAhead(screen);
        }
    }
}
