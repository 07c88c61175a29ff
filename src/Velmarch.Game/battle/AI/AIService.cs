namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Chooses the cards of roles that act by themselves. An enemy plays a sequence through, then draws another.</summary>
public sealed class AIService(StageService stageService) : IService
{
    /// <summary>The role's next release; null once either side is empty.</summary>
    /// <param name="isRelease">The release will really happen, so the sequence moves on.</param>
    public SkillReleasedComponent? ReleaseSkillByAI(Entity role, bool isRelease)
    {
        if (stageService.GetMates().Count == 0 || stageService.GetEnemies().Count == 0)
            return null;
        var ai = role.Get<AIControlComponet>();
        CheckIfAIListOver(role);
        var card = role.Attr.NextSkill = role.IsEnemy ? ai.NextCard : role.Attr.CurSkill;
        if (card is null)
            return new SkillReleasedComponent { TotalLevel = SkillReleasedComponent.NoSkill };

        if (isRelease)
            ai.CurConfigLines++;
        var target =
            card.f_SkillTargetType == SkillTargetType.Self
                ? role
                : stageService.AimAtRandom(role, card, RandomType.AiSkill);
        return new SkillReleasedComponent { SkillId = card.Id, DefenceRole = target };
    }

    public void CheckIfAIListOver(Entity role)
    {
        if (role.Get<AIControlComponet>().NextCard is null)
            ReRollAI(role);
    }

    /// <summary>Abandons an enemy's sequence and draws one by weight, which may be the same again.</summary>
    public void ReRollAI(Entity role)
    {
        if (!role.IsEnemy)
            return;
        var ai = role.Get<AIControlComponet>();
        var total = ai.SkillGroup.Sum(group => group.Weight);
        var roll = RandomService.GetRandomByType(RandomType.AiSkill, 1, total + 1);
        ai.CurConfigLines = 0;
        foreach (var (index, group) in ai.SkillGroup.Index())
        {
            roll -= group.Weight;
            if (roll > 0)
                continue;
            ai.CurIndex = index;
            return;
        }
    }
}
