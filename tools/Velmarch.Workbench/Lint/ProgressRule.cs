/*
 * Checks talents for what resets, trees and battle starts need of them, and roles in f_NpcGroups
 * for a description. Talents outside the Custom tree are gathered once as buyable and serve the
 * first three checks; the check of starting buffs reads every talent, Custom ones included.
 */
namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the talent trees and the codex take for granted.</summary>
public sealed class ProgressRule : ILintRule
{
    private const int NodesInATree = 8;

    public IEnumerable<string> Check()
    {
        var buyable = BG_Talent.FindEntities(talent => talent.f_BelongedTree != BelongedTree.Custom);
        // The first f_TalentGrow entry must itself be level 1 at cost 1; a null or empty list
        // fails too.
        foreach (var talent in buyable.Where(talent => talent.f_TalentGrow is not [{ f_Level: 1, f_CostMoney: 1 }, ..]))
            yield return $"{RowOrigins.Head(talent)}: give it a level 1 that costs 1, since a reset returns one medal a talent.";
        foreach (var tree in buyable.GroupBy(talent => talent.f_BelongedTree))
        {
            // Sorting first makes row order irrelevant, while a gap, a repeat or an extra fails: 0
            // to 6 with a second 6 is told.
            if (!tree.Select(talent => talent.f_TreeNumber).Order().SequenceEqual(Enumerable.Range(0, NodesInATree)))
                yield return $"BG_Talent: the {tree.Key} tree needs one talent for each f_TreeNumber from 0 to {NodesInATree - 1}.";
        }

        foreach (var talent in buyable.Where(talent => talent.f_DefaultUnlock))
            yield return $"{RowOrigins.Head(talent)}: put a default talent in the Custom tree, or it counts as bought.";
        // A talent without f_TalentGrow is told, as is one with a single level whose f_BuffPool is
        // null or empty.
        foreach (
            var talent in BG_Talent.FindEntities(talent =>
                talent.f_Type
                    is TalentType.WarriorBattleStart_Buff
                        or TalentType.StartHpleastBuff
                        or TalentType.StartBuff
                && talent.f_TalentGrow?.TrueForAll(level => level.f_BuffPool is [_, ..]) != true
            )
        )
            yield return $"{RowOrigins.Head(talent)}: it gives buffs at the start of a battle. Give each of its levels an f_BuffPool.";
        foreach (var role in BG_Role.FindEntities(role => role.f_NpcGroups is not null && role.f_RoleDesc is null))
            yield return $"{RowOrigins.Head(role)}: the codex lists it, so give it an f_RoleDesc.";
    }
}
