namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// How the figure takes a blow.
public sealed partial class RoleUIUnit
{
    private const float ShakeSeconds = 0.4f;
    private const float ShakeStrength = 0.2f;
    private const int ShakeJolts = 5;
    private const float FlashFadeSeconds = 0.01f;

    /// <summary>The outermost roles are thrown this much less, to stay on the screen.</summary>
    private const float EdgeAllowance = 0.1f;

    /// <summary>The direction in which a blow throws this role.</summary>
    private int Backwards => FieldPosition.IsEnemy(FieldSlot) ? 1 : -1;

    public void BackWait() => Play(ActionType.IdleRes);

    public void BackAnimation()
    {
        AnimateCreater.TweenPosition(originPos, CommonService.GetAnimateSpeed());
        BackWait();
    }

    /// <summary>The blow's clip once, then idle.</summary>
    public void HitAnimate() => Play(ActionType.HitRes);

    /// <summary>A single blow whitens the figure and throws it back; one of many only shakes it.</summary>
    /// <param name="motion">The attacker's way of striking.</param>
    public void HitShake(bool isAOE, BG_RoleAttackAni? motion)
    {
        // The blow's own clip goes round until the figure is back at rest or on its feet.
        Play(ActionType.HitRes, loop: true);
        var speed = CommonService.GetAnimateSpeed();
        if (isAOE || motion is null)
            Shudder(speed);
        else
            KnockBack(motion, speed);
    }

    private void Shudder(float speed) =>
        AnimateCreater
            .ShakeTimes(ShakeSeconds / speed, new Vector2(ShakeStrength * Backwards, 0), ShakeJolts, randomness: 0)
            .OnComplete(BackAnimation);

    private void KnockBack(BG_RoleAttackAni motion, float speed)
    {
        var isOutermost = RoleRanks.NumberOf(FieldSlot) == FieldPosition.PerSide;
        var thrownTo = originPos.X + (motion.f_BackMoveDis - (isOutermost ? EdgeAllowance : 0)) * Backwards;
        Figure.Flash = 1;
        Tweens
            .Sequence(this)
            .InsertCallback(motion.f_BackIdleTime / speed, BackWait)
            .Insert(motion.f_HitStopTime / speed, AnimateCreater.TweenX(thrownTo, motion.f_BackMoveTime / speed))
            .Insert(motion.f_WhiteTime / speed, Figure.TweenFlash(0, FlashFadeSeconds))
            .Insert(motion.f_BackTime / speed, AnimateCreater.TweenX(originPos.X, motion.f_ReturnTime / speed));
    }
}
