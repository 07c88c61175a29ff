namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>How one of a role's skills grows: three or four tiers, with the current one lit.</summary>
public sealed class SRoleSkillGroup : Component
{
    /// <param name="upLevel">The last level that uses this tier; 0 for the top tier.</param>
    public sealed record RollSkillInfo(BG_Skill bgSkill, OrderedDictionary<SkillType, int>? need, int upLevel)
    {
        private const int MostTiers = 4;

        /// <summary>The tiers of a role's base (0), special (1) or unique (2) skill: one for each change of card.</summary>
        public static List<RollSkillInfo> Chain(BG_Role role, int slot)
        {
            var tiers = new List<RollSkillInfo>();
            foreach (var (level, step) in (role.f_SkillUp ?? []).Index())
            {
                var (card, need) = slot switch
                {
                    0 => (step.f_BaseSkill, step.f_BaseSkillNeed),
                    1 => (step.f_SpecialSkill, step.f_SpecialSkillNeed),
                    _ => (step.f_UniqueSkill, step.f_UniqueSkillNeed),
                };
                if (card is null || card == tiers.LastOrDefault()?.bgSkill || tiers.Count == MostTiers)
                    continue;
                if (tiers.Count > 0)
                    tiers[^1] = tiers[^1] with { upLevel = level };
                tiers.Add(new(card, need, upLevel: 0));
            }

            return tiers;
        }
    }

    public required Button ExitButton { get; set; }
    public List<SRoleSkillDetail> Tiers { get; set; } = [];

    /// <summary>Between each tier and the next: the level at which the next takes over.</summary>
    public List<Text> UpTexts { get; set; } = [];

    /// <summary>The tiers that one of a role's skills goes through; four at most.</summary>
    /// <param name="skillType">0 for the basic skill, 1 for the special and 2 for the unique.</param>
    public static List<RollSkillInfo> Chain(BG_Role role, int skillType) => RollSkillInfo.Chain(role, skillType);

    public void SetSkillInfo(IReadOnlyList<RollSkillInfo> skillInfos, int level)
    {
        var shown = Math.Min(skillInfos.Count, Tiers.Count);
        var current = Enumerable.Range(0, shown).Last(IsReached);
        for (var tier = 0; tier < shown; tier++)
        {
            var (skill, needs, upLevel) = skillInfos[tier];
            Tiers[tier].SetSkillData(skill, needs, tier + 1);
            Tiers[tier].ShadeObject.Active = !IsReached(tier);
            Tiers[tier].LightObject.Active = tier == current;
            UpTexts.ElementAtOrDefault(tier)?.Value = GameText.Get("shengjitiaojian", upLevel + 1);
        }

        bool IsReached(int tier) => tier == 0 || skillInfos[tier - 1].upLevel < level;
    }
}
