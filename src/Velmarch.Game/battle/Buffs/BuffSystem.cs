/*
 * Turns each RoleActionEvents message into one BuffPass, for a single role or, at the start and
 * end of a camp round, for a whole side. The results are published first, and only then is the
 * next moment requested, which is how the round moves on. For the player, CampRoundStart leads to
 * RoundStart; for a role that may go on, RoundStart leads to RoundRunning, while a stun or death
 * leads to RoundEnd.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Makes buffs act at the moments of the round, and tells the round loop whether a role still gets its turn.</summary>
public sealed class BuffSystem(
    EventBus events,
    CalcService calcService,
    BuffService buffService,
    HandCardService handCardService,
    StageService stageService,
    AIService aiService,
    CultivateService cultivateService
) : IEventSystem<RoleActionEvents>
{
    /// <summary>Buffs act before the skill system and the views hear of the same moment.</summary>
    public const int StartPriority = 100;

    public int Priority => StartPriority;

    public void Process(RoleActionEvents message)
    {
        if (message.Role is not { } role)
            return;
        if (message.TimePoint is TimePoints.CampRoundStart or TimePoints.CampRoundOver)
            ProcessSide(role, message.TimePoint);
        else
            ProcessRole(role, message.TimePoint);
    }

    private void ProcessRole(Entity role, TimePoints moment)
    {
        var pass = NewPass(moment);
        var goesOn = pass.HandleSingleEff(role, canBeStopped: true);
        PublishAnimation(pass);
        // A role stopped during RoundEnd itself must not request RoundEnd again, or the moment
        // would repeat.
        if (!goesOn && moment != TimePoints.RoundEnd)
            events.Publish(new RoleActionEventsRequest(role, TimePoints.RoundEnd));
        else if (goesOn && moment == TimePoints.RoundStart)
            events.Publish(new RoleActionEventsRequest(role, TimePoints.RoundRunning));
    }

    private void ProcessSide(Entity role, TimePoints moment)
    {
        var pass = UpdateCampRoundBuffs(role, moment);
        if (!role.IsPlayer || pass.Records.Count > 0)
            PublishAnimation(pass);
        else
            AnimationMessageSystem.Marker = RoundMarker.PlayerTurn;
        if (role.IsPlayer && moment == TimePoints.CampRoundStart)
            events.Publish(new RoleActionEventsRequest(role, TimePoints.RoundStart));
    }

    private BuffPass UpdateCampRoundBuffs(Entity role, TimePoints moment)
    {
        var pass = NewPass(moment);
        // A copy, so the loop and DropShields work on the same roles even if the stage's list
        // changes when a buff acts.
        List<Entity> side = [.. role.IsEnemy ? stageService.GetEnemies() : stageService.GetMates()];
        // Called as a static method because side.Reverse() would pick the list's own method, which
        // reverses in place and returns nothing.
        foreach (var member in Enumerable.Reverse(side))
            pass.HandleSingleEff(member, canBeStopped: false);
        // Shields drop after the buffs have acted, so they can still absorb this moment's buff
        // damage, and shield gained from it is capped too.
        if (moment == TimePoints.CampRoundOver)
            DropShields(side, kept: role.IsEnemy ? 0 : (int)cultivateService.GetTalentEffect(TalentType.Shield_Keep));
        return pass;
    }

    /// <summary>The moment names a role of the side that acts next, so a shield lasts through the opponents' round.</summary>
    private void DropShields(List<Entity> side, int kept)
    {
        // With 5 kept, a shield of 12 falls to 5 and one of 3 stays.
        foreach (var role in side.Where(role => !role.IsRemoved))
            role.Shield = Math.Min(role.Shield, kept);
        events.Publish(new BattleUIEvents(BattleUIEvent.UpDateShield));
    }

    private BuffPass NewPass(TimePoints moment) => new(moment, calcService, buffService, handCardService, aiService);

    private void PublishAnimation(BuffPass pass)
    {
        events.Publish(new BuffAnimationInfo(pass.Animations));
        events.Publish(new BuffUIInfo(pass.Records));
        calcService.Deaths.Report();
    }
}
