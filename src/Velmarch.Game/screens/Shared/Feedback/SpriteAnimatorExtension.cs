/*
 * Shows the animator's node and starts the clip on it; a clip that plays once ends through the
 * Finished event, whose listener calls OnStop, and OnStop then clears the listeners so that they
 * don't pile up from one play to the next.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A feedback step that shows a node and plays a sprite clip on it.</summary>
public sealed class SpriteAnimatorExtension : FeedbackStep
{
    public bool IsHideAfterPlay { get; set; }
    public bool IsLoop { get; set; }
    public SpriteAnimator? TargetAnimator { get; set; }

    /// <summary>Used when there is no <see cref="TargetAnimator"/>.</summary>
    public SpriteAnimator? UiAnimator { get; set; }
    public SpriteClip? Animation { get; set; }

    private SpriteAnimator? Animator => TargetAnimator ?? UiAnimator;

    protected override void OnPlay(Vector2 position, float intensity)
    {
        // Without a clip, or with neither animator set, the step does nothing and adds no
        // listener.
        if (Animation is null || Animator is not { } animator)
            return;
        animator.Node.Active = true;
        animator.Play(Animation, IsLoop);
        if (IsLoop)
            OnStop(position, intensity);
        else
            animator.Finished.AddListener(_ => OnStop(position, intensity));
    }

    protected override void OnStop(Vector2 position, float intensity)
    {
        if (IsHideAfterPlay)
            Animator?.Node.Active = false;
        Animator?.Finished.RemoveAllListeners();
    }
}
