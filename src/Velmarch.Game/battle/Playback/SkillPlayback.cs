using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// One released card being shown: the actor walks up, acts while the timeline runs, and walks back. It is made when
/// the card is resolved and notes then what it needs of the actor, who may be dead by the time that it plays.
/// </summary>
internal sealed partial class SkillPlayback(
    RoleAnimationEvents release,
    IRoleField field,
    AnimationService animations,
    EventBus events,
    UIManager uiManager
)
{
    private readonly AttrComponent _actor = release.Role.Attr;
    private readonly int _position = release.Role.Position;
    private readonly bool _isEnemy = release.Role.IsEnemy;

    public async Task Play()
    {
        try
        {
            if (field.UnitAt(_position) is { } actor)
                await Perform(actor);
        }
        finally
        {
            ShowFinalHp();
        }
    }

    private async Task Perform(RoleUIUnit actor)
    {
        var level = release.BG_Skill.f_EffectLevelGroup![release.TotalLevel];
        var animation = AnimationRules.GetAnimation(level, _actor.basicRoleData);
        var targets = UnitsAt(release.TargetRolePos.First(group => group.Count > 0));
        var goal = AnimationRules.GetIsMove(level, _actor.basicRoleData) ? targets.FirstOrDefault(actor) : actor;
        var moveTime = AnimationRules.GetSpeedByPosition(_position, goal.FieldSlot) / CommonService.GetAnimateSpeed();

        events.Publish(new RoleAnimationStart(release.Role));
        targets.ForEach(target => target.Figure.SortingOrder = FieldOrder.Target);
        actor.Figure.SortingOrder = FieldOrder.Actor;

        if (goal != actor)
            await actor.WalkTo(StopBefore(goal), moveTime);
        if (AnimationRules.HasCutIn(_actor, release.BG_Skill))
            await ShowCutIn();
        await RunTimeline(actor, animation);
        ShowFinalHp();
        events.Publish(new RoleAnimationEndEvents(release.Role));
        await actor.WalkTo(actor.originPos, moveTime);

        foreach (var unit in targets.Append(actor))
            unit.Figure.SortingOrder = FieldOrder.AtRest;
    }

    private Vector2 StopBefore(RoleUIUnit target)
    {
        var reach = _actor.Role.f_HitInfo?.f_MoveDis ?? 0;
        return target.originPos + new Vector2(_isEnemy ? reach : -reach, 0);
    }

    private Task ShowCutIn()
    {
        var ended = new TaskCompletionSource();
        Action finish = () => ended.TrySetResult();
        uiManager.ShowUIWithUIStack(
            UIConst.UIName.SkillSkeleton,
            UIStackType.StackUI,
            datas: [release.BG_Skill, _actor.basicRoleData, finish]
        );
        return ended.Task;
    }

    /// <summary>Whatever the rows' timing left unshown, the bars end right and the dead fall.</summary>
    private void ShowFinalHp()
    {
        // The last hit on each position tells, so the hits are walked from the last.
        var shown = new List<int>();
        for (var group = release.OpeningSteps.Count - 1; group >= 0; group--)
        {
            var (positions, hps) = (release.TargetRolePos[group], release.LastHp[group]);
            for (var i = Math.Min(positions.Count, hps.Count) - 1; i >= 0; i--)
            {
                if (shown.Contains(positions[i]))
                    continue;
                shown.Add(positions[i]);
                field.UnitAt(positions[i])?.ChangeHp(hps[i]);
            }
        }
    }

    private List<RoleUIUnit> UnitsAt(IEnumerable<int> positions) =>
        [.. positions.Distinct().Select(field.UnitAt).OfType<RoleUIUnit>()];
}
