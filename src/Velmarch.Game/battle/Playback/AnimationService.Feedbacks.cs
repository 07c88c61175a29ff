/*
 * Shows a blow through a feedback player, a template whose steps are told apart by type and label.
 * playFeedback hangs the player on an animator lent by the pool, binds its steps to the units in
 * FeedbackAnimationInfo, and queues the playing as one step of the presentation. SetParameter is a
 * separate entry that only hands out animators.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Who takes part in a blow that a feedback player shows.</summary>
public sealed record FeedbackAnimationInfo(
    Vector2 Position,
    RoleUIUnit Attacker,
    List<RoleUIUnit> TargetRole,
    List<string> TargetFloatingText
);

// Blows authored as feedback players instead of table rows, their steps bound by label. No card uses one yet.
public sealed partial class AnimationService
{
    public void playFeedback(string feedbackName, FeedbackAnimationInfo info)
    {
        // The animator is lent and the steps are bound at the call, not when the queue reaches the
        // blow, so the units in info are those known now.
        var stand = pool.CreateAnimator(info.Position, isShow: true);
        var player = AssetStore.Load<Template>(feedbackName).Instantiate(stand.Node).Get<FeedbackPlayer>();
        player.Steps.ForEach(step => Bind(step, info));
        AddAnimation(async () =>
        {
            player.Play();
            await player.While(() => player.IsPlaying);
            // Returning the stand destroys its children, the player among them, so this must wait
            // until the playing is over.
            pool.CloseAnimator(stand);
        });
    }

    /// <summary>Gives the player's step labelled "animation" an animator of its own at a place.</summary>
    public void SetParameter(FeedbackPlayer feedbackPlayer, Vector2 position)
    {
        foreach (
            var step in feedbackPlayer.Steps.OfType<SpriteAnimatorExtension>().Where(step => step.Label == "animation")
        )
            step.TargetAnimator = pool.CreateAnimator(position, isShow: true);
    }

    private static void Bind(FeedbackStep step, FeedbackAnimationInfo info)
    {
        // Read for every step, whatever its label, so TargetRole must not be empty. Further
        // targets are not bound.
        var target = info.TargetRole[0];
        switch (step)
        {
            case FloatingTextStep { Label: "HurtValue" } text:
                (text.Value, text.Target) = (info.TargetFloatingText[0], target.Node);
                break;
            case WiggleStep { Label: "Wiggle" } wiggle:
                wiggle.Target = target.AnimateCreater;
                break;
            case LoopStep { Label: "Looper" } loop:
                loop.Loops = 1;
                break;
            // A null from MotionLabelled does not match this pattern, so a step with another label
            // keeps what its template gave it. The clip is picked by the numeric value of the
            // action, which ties the order of Clips to ActionType.
            case SpriteAnimatorExtension motion when MotionLabelled(step.Label, info) is var (unit, action):
                (motion.TargetAnimator, motion.Animation) = (
                    unit.AnimatorHandle,
                    unit.AnimatorHandle.Clips[(int)action]
                );
                break;
        }
    }

    /// <summary>
    /// The two Recover labels bring a unit back to its idle motion after the blow or the hit.
    /// </summary>
    private static (RoleUIUnit, ActionType)? MotionLabelled(string label, FeedbackAnimationInfo info) =>
        label switch
        {
            "Sattack" => (info.Attacker, ActionType.SAttackRes),
            "SattackRecover" => (info.Attacker, ActionType.IdleRes),
            "Hit" => (info.TargetRole[0], ActionType.HitRes),
            "HitRecover" => (info.TargetRole[0], ActionType.IdleRes),
            _ => null,
        };
}
