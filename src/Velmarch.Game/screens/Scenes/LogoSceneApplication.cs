using R3;

namespace Quenbrook.Velmarch.Game.Main;

/// <summary>Announces the end of the logo's animation, on which the root scene goes on to the main scene.</summary>
public sealed class LogoSceneApplication : ModuleApplication<MainLifetimeScope>
{
    protected override void ApplicationStarted()
    {
        AudioManager.Instance.ApplyStoredVolumes();
        var animator = Scene.Get("Canvas/Panel/Image").Get<SpriteAnimator>();
        animator.FallbackClip = null;
        animator.Finished.Subscribe(_ => Events.Publish<LogoSceneEndEvent>()).EndWith(Scene);
    }
}
