/*
 * Drives the roles that carry AIControlComponet. When the player's CampRoundStart comes, old
 * predictions are wiped and each able role's next action is announced; at a role's own
 * RoundRunning its action is released. Both paths ask aiService, with isRelease telling a forecast
 * from the real thing, and a reroll repeats the forecast for one role.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

// The roles that act by themselves: what they announce, and their turn.
public sealed partial class SkillSystem : IEventSystem<RoleActionEvents>, IEventSystem<RoleRerollAi>
{
    public void Process(RoleActionEvents message)
    {
        if (message.Role is not { } role || stageService.Info?.StageState != StageState.InCombat)
            return;
        if (message.TimePoint == TimePoints.CampRoundStart && role.IsPlayer)
            UpdateAllPredictionsInNextRound();
        else if (message.TimePoint == TimePoints.RoundRunning && role.Has<AIControlComponet>())
            TakeTurn(role);
    }

    public void Process(RoleRerollAi message)
    {
        var role = message.Role;
        if (stageService.GetEnemies().Count == 0 || !HasIntentions(role))
            return;
        // With RollTargetOnly the chosen action is kept, yet Announce still runs, since the
        // predictions were just cleared.
        role.Attr.ClearPredictions();
        if (!message.RollTargetOnly)
            aiService.ReRollAI(role);
        Announce(role);
    }

    public void UpdateAllPredictionsInNextRound()
    {
        // Wider than the loop below: a role that fails HasIntentions is cleared too and ends with
        // no prediction.
        foreach (var role in stageService.GetAllRoles())
            role.Attr.ClearPredictions();

        foreach (var role in stageService.GetMates().Concat(stageService.GetEnemies()).Where(HasIntentions))
            Announce(role);
    }

    private static bool HasIntentions(Entity role) => role.Has<AIControlComponet>() && role.IsAlive && role.IsOnField;

    private void Announce(Entity role)
    {
        if (aiService.ReleaseSkillByAI(role, isRelease: false) is not { } release)
            return;

        // Remembered, so that the action goes where the intention points.
        if (release.DefenceRole is { } target && release.Skill?.f_SkillTargetType != SkillTargetType.Self)
            new TargetMemory(role.Attr).Remember(target);
        calcService.SetPredictions(role, release.Skill, release.DefenceRole, release.TotalLevel);
    }

    private void TakeTurn(Entity role)
    {
        // Adding the release brings the role into this system's Group, so the card goes through
        // Setup like any other.
        if (aiService.ReleaseSkillByAI(role, isRelease: true) is { } release)
            role.Add(release);
        Request(role, TimePoints.RoundEnd);
    }
}
