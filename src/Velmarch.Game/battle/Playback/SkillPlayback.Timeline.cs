/*
 * Lays out a card's whole show as cues on the frames of one blank clip. RunTimeline first collects
 * the cues of the actor and of each hit group, then attaches them to the timeline and plays it, so
 * a cue added after that point would not fire. It waits for the last frame that a cue asked for
 * and then gives back every borrowed animator. The cue list and the frame counters are not reset,
 * so an instance serves one release.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

// What happens on which frame while the actor acts.
internal sealed partial class SkillPlayback
{
    private readonly List<(int Frame, Action Act)> _cues = [];
    /// <summary>
    /// Holds the timeline's animator and those of the effects. An effect that ended earlier has
    /// already gone back to the pool, which ignores a second return.
    /// </summary>
    private readonly List<SpriteAnimator> _borrowed = [];
    private int _lastFrame;
    /// <summary>
    /// The latest hit frame of the groups cued so far, used by a later group that has no row. If
    /// the earlier hits fall on 10 and 20, two volleys without a row show on 20 and 25.
    /// </summary>
    private int _lastHitFrame;

    private async Task RunTimeline(RoleUIUnit actor, BG_Animation animation)
    {
        CueActor(actor, animation);
        // The order of the groups matters, since each may take its first frame from the hits of
        // those before it.
        foreach (var group in HitGroup.Of(release, animation, _position))
        {
            CueTargetAnimations(group, animation);
            CueHits(group, animation);
        }

        var clip = AnimationService.GetAnimationResource(AnimationService.Timeline);
        var timeline = animations.Pool.CreateAnimator(actor.originPos, isShow: true);
        _borrowed.Add(timeline);
        foreach (var (frame, act) in _cues)
            timeline.AtFrame(clip, frame).AddListener(_ => Log.Guard(act));
        timeline.Play(clip, loop: false);

        // The second condition ends the wait when the clip runs out before _lastFrame, which would
        // otherwise never be reached.
        await timeline.Until(() => timeline.CurrentFrame >= _lastFrame || !timeline.IsPlaying);
        animations.Pool.ClearAnimation(_borrowed);
    }

    /// <param name="lasting">The frames for which the timeline must go on afterwards.</param>
    private void Cue(int frame, Action act, int lasting = 0)
    {
        _cues.Add((frame, act));
        // A cue on frame 12 lasting 8 moves the end to 20; another on 15 with no length leaves it
        // there.
        _lastFrame = Math.Max(_lastFrame, frame + lasting);
    }

    private void CueActor(RoleUIUnit actor, BG_Animation animation)
    {
        Cue(0, () => actor.Play(animation.f_Action));
        if (animation.f_ActAnimation is not { Length: > 0 } clip)
            return;
        var part = new AnimationPart(clip, animation.f_ActEffter, animation.f_ActAudio);
        var order = animation.f_ActAnimationLayer == 0 ? FieldOrder.Effect : animation.f_ActAnimationLayer;
        // Cued without a length, so the timeline does not stay for this clip and may cut it short.
        // The actor's place is read when the frame comes, not now.
        Cue(animation.f_ActDelayTime, () => Show(part, actor.AnimateCreater.WorldPosition, order));
    }

    private void CueTargetAnimations(HitGroup group, BG_Animation animation)
    {
        if (group.Row is not { f_PasAnimation: { Length: > 0 } clip } row)
            return;
        if (row.f_DelayTimes is null)
            Log.Warning($"{release.BG_Skill.f_name}：技能的动画（{animation.f_name}）的f_DelayTimes配置有问题");
        // The clip is looked up early because its length must extend the timeline. A missing one
        // costs only this animation; the group's hits are still cued.
        if (AssetStore.Find<SpriteClip>(clip) is not { FrameCount: var length })
        {
            Log.Error($"{release.BG_Skill.f_name}：技能的动画hitinfo配置资源有问题");
            return;
        }

        var part = new AnimationPart(clip, row.f_PasEffter, row.f_PasAudio);
        foreach (var frame in row.f_DelayTimes ?? [])
            Cue(frame, () => Show(part, GetTargetVector(group, row.f_PasAnimationTarget)), length);
    }

    private Vector2 GetTargetVector(HitGroup group, PasAnimationTarget place)
    {
        if (place == PasAnimationTarget.NULL)
            return Vector2.Zero;
        // A null answer means the place of a single target: the first unit found among the group's
        // targets, or zero when there is none.
        return AnimationRules.IsAmidEnemies(place, group.Step.f_TargetType, _isEnemy) is { } amidEnemies
            ? field.MiddleOf(amidEnemies)
            : UnitsAt(group.Targets).FirstOrDefault()?.originPos ?? Vector2.Zero;
    }

    private void CueHits(HitGroup group, BG_Animation animation)
    {
        // Neither warning stops the hits: HitFrames makes up a frame for each volley, so the
        // numbers still appear.
        if (group.Row is null)
            Log.Warning($"{release.BG_Skill.f_name}技能的效果和动画数量不匹配");
        else if (group.Row.f_Hits is null)
            Log.Warning($"Animation{animation.f_name} 的 hits 没有填！");

        var targets = UnitsAt(group.Targets);
        // A row may name more frames than there are volleys. With hits on 10, 20 and 30 and one
        // volley, the last two frames still animate and shake but show no numbers.
        foreach (var (index, frame) in group.HitFrames(fallback: _lastHitFrame).Index())
        {
            CueHitAnimation(group.Row, index, frame, targets);
            // The product counts blows, not just targets: one target hit twice gives 2 and passes
            // as AOE, while one target hit once gives 1 and does not.
            if (group.Strikes)
                CueReaction(frame, targets, isAOE: targets.Count * (group.Row?.f_Hits?.Count ?? 1) > 1);
            var volley = group.Volleys.ElementAtOrDefault(index) ?? [];
            Cue(frame, () => volley.ForEach(ShowNumbers));
            _lastHitFrame = Math.Max(_lastHitFrame, frame);
        }
    }

    private void CueHitAnimation(BG_HitInfo? row, int index, int hitFrame, List<RoleUIUnit> targets)
    {
        if (row?.f_HitsAnimation is not { Length: > 0 } clip || targets.Count == 0)
            return;
        var part = new AnimationPart(clip, row.f_HitsEffter, row.f_HitAudio);
        // The row can start the animation at a time of its own, for instance ahead of the hit;
        // without an entry for this index it starts on the hit frame.
        var start = index < row.f_HitsAnimationTime?.Count ? row.f_HitsAnimationTime[index] : hitFrame;
        // Keeps the timeline going until a clip's length after the hit. Starting on 10 for a hit
        // on 15 with 8 frames gives 13, so it lasts until 23. A start long after the hit can make
        // this negative, hence the clamp below.
        var lasting = hitFrame - start + AnimationService.GetAnimationResource(clip).FrameCount;
        foreach (var target in targets)
        {
            // One sound serves all the targets of a hit.
            var own = target == targets[0] ? part : part with { Sound = null };
            Cue(start, () => Show(own, target.originPos), Math.Max(0, lasting));
        }
    }

    private void CueReaction(int frame, List<RoleUIUnit> targets, bool isAOE)
    {
        // Cued once for each hit frame, outside the loop, however many targets there are.
        Cue(frame, uiManager.ShakeCamera);
        foreach (var target in targets)
            Cue(frame, () => target.HitShake(isAOE, _actor.Role.f_HitInfo), target.LengthOf(ActionType.HitRes));
    }

    private void Show(AnimationPart part, Vector2 place, int order = FieldOrder.Effect) =>
        _borrowed.Add(animations.PlayBaseAnimation(part, place, isMirrored: _isEnemy, order));

    private void ShowNumbers(ShownHit hit)
    {
        // A hit on a position where no unit stands is dropped whole: no health change, no linked
        // share and no event.
        if (field.UnitAt(hit.Position) is not { } unit)
            return;
        unit.ChangeHp(hit.HpAfter);
        ShowLinkedHit(unit.self);

        var damage = (int)hit.Change.X;
        events.Publish(new RoleHitEvents(hit.Position, damage, (int)hit.Change.Y));
        // Negative damage is lost health. The event goes out if either the role that released the
        // card or the one struck has SuckBlood set.
        if (damage < 0 && (DrinksBlood(release.Role) || DrinksBlood(unit.self)))
            events.Publish(new RoleSuckBlood(damage));
    }

    private static bool DrinksBlood(Entity role) => role.Find<PlayerControlComponent>()?.SuckBlood == true;

    /// <summary>Shows the share of a role to which an ultimate has linked the one that was struck.</summary>
    private void ShowLinkedHit(Entity struck)
    {
        if (struck.Find<DamageInfoComponent>()?.PassiveRole is not { IsRemoved: false } receiver)
            return;
        // The share is read from the role named as the receiver's ProactiveRole, or from the
        // player when none is named. Its values are negated to match the sign of a loss in
        // RoleHitEvents.
        var source = receiver.Find<DamageInfoComponent>()?.ProactiveRole ?? field.Player;
        if (source?.Find<DamageInfoComponent>() is { } share)
            events.Publish(new RoleHitEvents(receiver.Position, -share.HpValue, -share.ShieldValue));
        // Once the receiver is dead the player's component is removed, after its values have been
        // read for this last number.
        if (!receiver.IsAlive)
            field.Player?.Remove<DamageInfoComponent>();
    }
}
