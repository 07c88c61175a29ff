/*
 * Draws the intentions of roles other than the player through UpdatePrediction, which passes over
 * slots listed in Model.ActionOverRoles. A slot joins that set when its role starts to act, and
 * the set empties when the player's round starts, so a spent intention stays hidden in between. A
 * death is answered in two events: RoleDataDeathEvent rolls new targets for those who aimed at the
 * dead, and RoleDeathEvents publishes RoleUpdatePrediction, which leads back to UpdatePrediction.
 */
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Keeping what the roles announce true, as cards are played and roles act or die.
public sealed partial class RoleUIViewModel
{
    private void ListenForIntentions()
    {
        WhileAlive.On<RoleActionEvents>(BeginRound);
        WhileAlive.On<RoleAnimationStart>(start => SpendIntention(start.Role));
        WhileAlive.On<RoleUpdatePrediction>(update => UpdatePrediction(update.Role));
        WhileAlive.On<RoleDataDeathEvent>(death => Retarget(death.Role));
        WhileAlive.On<RoleDeathEvents>(death => RedrawWithout(death.Role));
        WhileAlive.On<UpdateAllPrediction>(update =>
        {
            if (update.Role is { IsPlayer: true })
                RefreshPredictions();
        });
    }

    private void BeginRound(RoleActionEvents moment)
    {
        if (moment is not { TimePoint: TimePoints.CampRoundStart, Role.IsPlayer: true })
            return;
        // Must come before the loop, since UpdatePrediction skips each slot still in the set.
        Model.ActionOverRoles.Clear();
        foreach (var role in stageService.GetAllRoles())
            UpdatePrediction(role);
    }

    private void SpendIntention(Entity actor)
    {
        if (actor.IsPlayer || UnitOf(actor) is not { } unit)
            return;
        // Until the next clearing, this keeps a later update from drawing the spent intention
        // again.
        Model.ActionOverRoles.Add(unit.FieldSlot);
        actor.Find<AttrComponent>()?.ClearPredictions();
        unit.HidePrediction();
        CloseDescription();
    }

    private void UpdatePrediction(Entity role)
    {
        if (role is { IsPlayer: false, IsAlive: true } && !Model.ActionOverRoles.Contains(role.Position))
            UnitOf(role)?.UpdatePredictions(role.Attr.AllPredictions);
    }

    private void RefreshPredictions()
    {
        // Copied to a list, so that handlers of the reroll may change the roles without breaking
        // the loop.
        foreach (var role in stageService.GetAllRoles().Where(HasIntention).ToList())
        {
            // Rolled before the redraw, which reads AllPredictions as the reroll leaves them.
            Events.Publish(new RoleRerollAi(role, RollTargetOnly: true));
            UpdatePrediction(role);
        }

        static bool HasIntention(Entity role) => role is { IsPlayer: false, IsAlive: true, Attr.NextSkill: not null };
    }

    private void Retarget(Entity dead)
    {
        foreach (var role in stageService.GetAllRoles().Where(role => role.Has<AIControlComponet>()).ToList())
        {
            var attr = role.Attr;
            // The dead role may be held in any of three places, and one match is enough for a new
            // roll.
            if (attr.NextSkillTarget != dead && attr.OtherSideTarget != dead && !attr.NextSkillTargets.Contains(dead))
                continue;
            attr.ForgetTargets();
            Events.Publish(new RoleRerollAi(role, RollTargetOnly: true));
        }
    }

    private void RedrawWithout(Entity dead)
    {
        // Stands before the checks, so an open description closes even when the player died or no
        // enemy is left.
        CloseDescription();
        if (dead.IsPlayer || stageService.Info is not { IsPlayerLive.Value: true, EnemyList.Count: > 0 } stage)
            return;
        foreach (var role in stage.RoleList.Where(role => NeedChangeTarget(role, dead)))
            Events.Publish(new RoleUpdatePrediction(role));
    }

    /// <summary>Whether the intention of one role depends on another.</summary>
    private bool NeedChangeTarget(Entity positive, Entity passive) =>
        positive.Attr.NextSkillTarget == passive
        || (
            positive.Attr.CurSkill?.f_SkillTargetType
                is EnemyRandom
                    or EnemyRandom2
                    or EnemyRandom3
                    or EnemyFront2
                    or OurRandom2
            && UnitOf(passive) is { } unit
            && positive.Attr.AllPredictions[unit.FieldSlot].Count > 0
        );
}
