namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Helpers over card rows that need no battle.</summary>
public sealed class SkillService : IService
{
    /// <summary>The make-up of a dealt deck of thirty.</summary>
    private static readonly (int Cost, int Cards)[] Quotas = [(2, 3), (3, 6), (4, 12), (5, 9)];

    /// <summary>The effects of the level set whose band holds the level, or else of the last one.</summary>
    public static List<BG_Effect> GetEffectsBySkillAndLevel(int totalLevel, BG_Skill skill)
    {
        if (skill.f_EffectLevelGroup is not { } sets)
            return [];
        var band = sets.Zip(sets.Skip(1))
            .FirstOrDefault(pair => pair.First.f_Level <= totalLevel && totalLevel < pair.Second.f_Level);
        return (band.First ?? sets[^1]).f_Effects ?? [];
    }

    /// <summary>Picks cards at random, so many of each cost. A cost with too few cards contributes none.</summary>
    public List<BG_Skill> GetTakeSkill(List<BG_Skill> skillList) =>
        [
            .. from quota in Quotas
            let cards = skillList.FindAll(card => card.f_costs == quota.Cost)
            from index in GetRandomNum(0, cards.Count, quota.Cards) ?? []
            select cards[index],
        ];

    /// <summary>Distinct numbers from start up to but excluding end; null when the range holds too few.</summary>
    public List<int>? GetRandomNum(int start, int end, int count)
    {
        if (end - start < count)
        {
            Log.Warning("随机数生成的参数错误，请检查配置技能表的对应费用技能个数");
            return null;
        }

        List<int> numbers = [];
        while (numbers.Count < count)
        {
            var number = RandomService.GetRandomByType(RandomType.Skill, start, end);
            if (!numbers.Contains(number))
                numbers.Add(number);
        }

        return numbers;
    }
}
