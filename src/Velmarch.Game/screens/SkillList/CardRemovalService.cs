namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Takes cards out of the deck, for a price that rises each time.</summary>
public sealed class CardRemovalService(CultivateService talents, EventBus events) : IService
{
    private const int SmallestDeck = 12;

    public int Price =>
        talents.HasTalent(TalentType.DeleteSkill) is null
            ? Cost.f_CurrentCost
            : (int)(talents.GetTalentEffect(TalentType.DeleteSkill) * Cost.f_CurrentCost);

    private static BG_RemoveSkillConfig Cost =>
        CommonService.Player.f_RemoveSkillConfig?[0]
        ?? throw new InvalidOperationException("The run has no price for removing cards.");

    /// <summary>Removes the deck's first copy of the card; false, with nothing charged, when that cannot be done.</summary>
    public bool Remove(BG_Skill? card)
    {
        var (basic, deck, price) = (CommonService.BasicData, CommonService.GetPlayerSkillCards(), Price);
        if (basic.f_Money < price || deck.Find(entry => entry.f_Skill == card) is not { } copy)
            return false;
        if (deck.Count <= SmallestDeck)
        {
            events.Toast("Language_123");
            return false;
        }

        copy.Delete();
        basic.f_Money -= price;
        talents.MarkSpending();
        StatisticsService.RecordOnRemoveSkill(Cost.f_CurrentCost);
        Cost.f_CurrentCost += CommonService.GameConfig.f_SkillConfig?[0].f_AddCost ?? 0;
        events.Command(StatusEvent.Update);
        return true;
    }
}
