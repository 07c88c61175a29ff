namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>
/// Alternates the player's round with that of everyone else, and announces each moment of a turn. The others' whole
/// round is worked out within a few frames; the player's next begins only when all of it has been shown.
/// </summary>
public sealed class RoundSystem(
    EventBus events,
    StageService stageService,
    HandCardService handCardService,
    Lifetime scene
)
    : IEventSystem<RoundUpdate>,
        IEventSystem<AnimationQueueFinish>,
        IEventSystem<RoleActionEventsRequest>,
        IEventSystem<BattleUIEvents>
{
    private const int FramesBetweenTurns = 2;

    private bool _isFirst = true;
    private bool _isWalking;

    private bool InCombat => stageService.Info?.StageState == StageState.InCombat;

    public void Process(RoundUpdate message)
    {
        if (stageService.GetPlayer() is { } player)
            (message.IsPlayerRound ? BeginPlayerRound(player) : PlayOtherSide()).Forget();
    }

    public void Process(AnimationQueueFinish message)
    {
        if (AnimationMessageSystem.Marker == RoundMarker.PlayerAnnounced)
            AnimationMessageSystem.Marker = RoundMarker.PlayerTurn;
        else
            HandBackOnceShown();
    }

    public void Process(RoleActionEventsRequest message)
    {
        var (role, moment) = message;
        if (stageService.Info is not { } stage || role.IsRemoved)
            return;

        var isEnemy = role.IsEnemy;
        if (moment == TimePoints.RoundStart)
            stage.CurrentActionRole = role;
        events.Publish(new UpdateDataContainer(role, moment));
        events.Publish(new HolyRelicTimeEvent(role, moment));
        if (role.IsAlive)
            events.Publish(new RoleActionEvents(role, moment));

        if (moment != TimePoints.CampRoundOver)
            return;
        if (isEnemy)
            events.Publish<RefOurEmoji>();
        else
            events.Publish<RefEnemyEmoji>();
    }

    public void Process(BattleUIEvents message)
    {
        if (message.BattleUIEnevt != BattleUIEvent.RoundEnd || stageService.GetPlayer() is not { } player)
            return;
        Request(player, TimePoints.RoundEnd);
        handCardService.DisAllHandCards(isRoundEnd: true);
        events.Publish(new RoundUpdate(IsPlayerRound: false));
    }

    private async Task BeginPlayerRound(Entity player)
    {
        if (!_isFirst)
        {
            Request(player, TimePoints.CampRoundOver);

            // Buffs with nothing to show declare the turn open, but its banner and its hand are still to come.
            AnimationMessageSystem.Marker = RoundMarker.None;
            await scene.Frames(FramesBetweenTurns);
        }

        _isFirst = false;
        if (!InCombat)
            return;
        AnimationMessageSystem.Marker = RoundMarker.PlayerAnnounced;
        QueueBanner(BattleUIEvent.OurRoundReport);
        Request(player, TimePoints.CampRoundStart);
    }

    private async Task PlayOtherSide()
    {
        AnimationMessageSystem.Marker = RoundMarker.OtherSide;
        _isWalking = true;
        try
        {
            await GiveTurns(FieldPosition.Band);
            await AnnounceEnemies();
            await GiveTurns(FieldPosition.Enemies);
        }
        finally
        {
            _isWalking = false;
            HandBackOnceShown();
        }
    }

    private async Task GiveTurns(IEnumerable<int> positions)
    {
        foreach (var position in positions)
        {
            if (!InCombat || stageService.GetEntitiesByPos(position) is not { IsPlayer: false } role)
                continue;
            Request(role, TimePoints.RoundStart);
            await scene.Frames(FramesBetweenTurns);
        }
    }

    /// <summary>Both moments name the foremost enemy, for it is the named role's side whose shields then drop.</summary>
    private async Task AnnounceEnemies()
    {
        if (!RequestForEnemies(TimePoints.CampRoundOver))
            return;
        await scene.Frames(FramesBetweenTurns);
        if (!InCombat)
            return;
        QueueBanner(BattleUIEvent.EnemyRoundReport);
        RequestForEnemies(TimePoints.CampRoundStart);
        await scene.Frames(FramesBetweenTurns);
    }

    private bool RequestForEnemies(TimePoints moment)
    {
        if (!InCombat || stageService.GetEnemies().Min(ComparerPosition.Instance) is not { } foremost)
            return false;
        Request(foremost, moment);
        return true;
    }

    /// <summary>Asked when the walk ends and when the queue runs dry, since either may come last.</summary>
    private void HandBackOnceShown()
    {
        if (AnimationMessageSystem.Marker != RoundMarker.OtherSide || _isWalking || AnimationMessageSystem.IsPlaying)
            return;
        AnimationMessageSystem.Marker = RoundMarker.None;
        if (InCombat)
            events.Publish(new RoundUpdate(IsPlayerRound: true));
    }

    /// <summary>The battle screen completes the step, when the banner has gone.</summary>
    private void QueueBanner(BattleUIEvent banner) =>
        events.Publish(new AnimationMessage(() => events.Publish(new BattleUIEvents(banner))));

    private void Request(Entity role, TimePoints moment) => events.Publish(new RoleActionEventsRequest(role, moment));
}
