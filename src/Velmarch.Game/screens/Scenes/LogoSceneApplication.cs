using R3;

namespace Quenbrook.Velmarch.Game.Main;

/// <summary>
/// Announces the end of the logo's animation, on which the root scene goes on to the main scene, and meanwhile readies
/// the title.
/// </summary>
public sealed class LogoSceneApplication : ModuleApplication<MainLifetimeScope>
{
    protected override void ApplicationStarted()
    {
        AudioManager.Instance.ApplyStoredVolumes();
        var animator = Scene.Get("Canvas/Panel/Image").Get<SpriteAnimator>();
        animator.FallbackClip = null;
        animator.Finished.Subscribe(_ => Events.Publish<LogoSceneEndEvent>()).EndWith(Scene);
        ComposeTitleAhead().Forget();
    }

    /// <summary>The title's figures take long to make, so they are made on a spare core while the logo plays.</summary>
    private async Task ComposeTitleAhead()
    {
        await Scene.NextFrame();
        Template.ReadAhead(UIConst.UIName.OpenGameUI);
    }
}
