/*
 * Works the tutor's card list one click a turn: confirms if it can, else corrects the outline of
 * one card, else leaves.
 */
using Quenbrook.Velmarch.Game.Project.Widgets;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Advances every card of which there are three spare copies.</summary>
public sealed class AdvancementTactic : ITactic
{
    private const string Tutor = UIConst.UIName.CampTutorUI;

    public Urgency Urgency => Urgency.Screen;

    public static BG_Skill? Triple() =>
        CardAdvancement
            .Candidates()
            .CountBy(skill => skill)
            .FirstOrDefault(copies => copies.Value >= CardAdvancement.CopiesNeeded)
            .Key;

    public bool TryAct(BotRun run)
    {
        if (NodeQuery.First($"{Tutor}/sv") is not { } list)
            return false;

        var triple = Triple();
        var cards = list.FindAll<SetupSkillData>(includeInactive: false).ToList();
        // Cards to be unselected sort first, as false comes before true, so leftovers are cleared
        // before copies of the triple are added. Without a triple, each outlined card is wrong.
        var wrong = cards
            .Where(card => card.GetOutLineActive() != (card.skill == triple))
            .OrderBy(card => card.skill == triple);
        return run.TryClick($"{Tutor}/sure")
            || wrong.Any(card => run.TryClick(card.Node))
            || run.TryClick($"{Tutor}/BtnReturn");
    }
}
