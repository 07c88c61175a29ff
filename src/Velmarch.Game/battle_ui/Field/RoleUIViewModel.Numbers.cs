/*
 * Shows changes of HP and shield over the units, with hits, buff ticks and stolen life all passing
 * through ShowNumber. It first offers the change as an Emote. A handler may answer with
 * IsPlayEmoji, which sets _isPlayEmoji before Publish returns, and the answer decides whether the
 * numbers play. Buff ticks come in queues that run side by side, each in its own order.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// What happens to the roles' HP and shields: floating numbers, bubbles, the ticks of buffs, and stolen life.
public sealed partial class RoleUIViewModel
{
    private const string BurningBuff = "qcZpQqxgkEWiB+Q6rM0W/Q";
    private const int BurnWorthABubble = -15;
    private const float SecondsPerTick = 1;
    private const float StolenShare = 0.3f;

    /// <summary>Set from within the publication of an <see cref="Emote"/>, when a bubble answers it.</summary>
    private bool _isPlayEmoji;

    private void ListenForNumbers()
    {
        WhileAlive.On<RoleHitEvents>(hit => ShowNumber(hit.Damage, hit.Shield, hit.RolePos));
        WhileAlive.On<BuffAnimationRequest>(PlayBuffAnimations);
        WhileAlive.On<RoleSuckBlood>(StealLife);
        WhileAlive.On<IsPlayEmoji>(() => _isPlayEmoji = true);
    }

    private void ShowNumber(int value, int shield, int pos)
    {
        if ((value == 0 && shield == 0) || UnitAt(pos) is not { } unit)
            return;

        // The numbers are published even when a bubble shows, but with isPlay false. Value and
        // shield fly apart: -5 and -3 give a 5 as Damage and a 3 as DecreaseShield.
        var isPlay = !ShowEmote(value, shield, pos, EmoteType.Damage);
        if (value != 0)
            Fly(value, value > 0 ? FlyingTextType.Curing : FlyingTextType.Damage);
        if (shield != 0)
            Fly(shield, shield > 0 ? FlyingTextType.IncreaseShield : FlyingTextType.DecreaseShield);
        unit.UpdateShield(shield);

        void Fly(int amount, FlyingTextType type) => Events.Publish(new FlyNumber(pos, Math.Abs(amount), type, isPlay));
    }

    /// <summary>True when a bubble shows, which it then does in place of the numbers.</summary>
    private bool ShowEmote(int value, int shield, int pos, EmoteType type)
    {
        // Cleared first, or the answer to an earlier Emote would count for this one.
        _isPlayEmoji = false;
        Events.Publish(new Emote(pos, value, shield, type, Emote.AnalysisValue(value, shield, type)));
        return _isPlayEmoji;
    }

    private async Task PlayBuffAnimations(BuffAnimationRequest request)
    {
        try
        {
            await Task.WhenAll(request.AnimationInfos.Values.Select(ExecuteBuffAnimation));
        }
        finally
        {
            // Called even if an animation throws, so that whoever waits on the request is still
            // told.
            request.OnAnimationFinishCallback();
        }
    }

    private async Task ExecuteBuffAnimation(Queue<BuffAnimationUnit> ticks)
    {
        // Read before the loop empties the queue. An empty queue gives null, and its finish is
        // still published.
        var affected = ticks.FirstOrDefault()?.EffectRoles.FirstOrDefault();
        while (ticks.TryDequeue(out var tick))
        {
            // Not awaited, so a tick's own delay never holds up the next: three ticks start at 0,
            // 1 and 2 seconds, and the finish follows at 3.
            PlayTick(tick).Forget();
            await this.Delay(SecondsPerTick);
        }

        Events.Publish(new BuffAnimationFinish(affected));
    }

    private async Task PlayTick(BuffAnimationUnit tick)
    {
        var look = tick.Buff.f_BuffAnimation;
        if (look?.f_ActionAnimation is { Length: > 0 } clip && UnitOf(tick.BuffRoles) is { } holder)
            animationService.PlayBaseAnimation(new(clip, look.f_ActionEffter, look.f_AniAudio), holder.originPos);
        else
            Log.Info("策划瞧你干的好事，崩了，没有配置buff动画");
        if (look is null)
            return;

        await this.Delay(look.f_DelayTime);
        // Looked up only after the delay, as the role may have lost its unit meanwhile.
        if (UnitOf(tick.EffectRoles.FirstOrDefault()) is not { } unit)
            return;
        if (!SetBuffEmoji(tick, unit.FieldSlot))
            ShowNumber(tick.DeltaValue, tick.Shield, unit.FieldSlot);
        unit.ChangeHp(tick.Value);
        if (look.f_IsHit)
            unit.HitAnimate();
        // The linked role's unit gets the number alone, without a change of HP here.
        if (UnitOf(unit.self.Find<DamageInfoComponent>()?.PassiveRole) is { } linked)
            ShowNumber(tick.DeltaValue, tick.Shield, linked.FieldSlot);
    }

    /// <summary>
    /// The checks run in order, so an Emote goes out only for a burn of 15 or more: -20 asks for a
    /// bubble, -10 goes straight to ShowNumber.
    /// </summary>
    private bool SetBuffEmoji(BuffAnimationUnit tick, int pos) =>
        tick.Buff.Id.ToString() == BurningBuff
        && tick.DeltaValue <= BurnWorthABubble
        && ShowEmote(0, 0, pos, EmoteType.Burn);

    private void StealLife(RoleSuckBlood hit)
    {
        if (Player is not { IsAlive: true } player || UnitOf(player) is not { } unit)
            return;
        // Result is negative for damage, and the share rounds up: -7 gives 2.1, so 3 is healed.
        var heal = (int)MathF.Ceiling(-hit.Result * StolenShare);
        player.Hp = Math.Min(player.Hp + heal, player.MaxHp);
        // Takes the new total, not the gain.
        unit.ChangeHp(player.Hp);
        ShowNumber(heal, 0, unit.FieldSlot);
    }
}
