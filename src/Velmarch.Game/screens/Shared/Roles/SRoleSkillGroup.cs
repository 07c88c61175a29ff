namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>How one of a role's skills grows: three or four tiers, with the current one lit.</summary>
public sealed class SRoleSkillGroup : Component
{
    /// <param name="upLevel">The last level that uses this tier; 0 for the top tier.</param>
    public sealed record RollSkillInfo(BG_Skill bgSkill, OrderedDictionary<SkillType, int>? need, int upLevel);

    public required Button ExitButton { get; set; }
    public List<SRoleSkillDetail> Tiers { get; set; } = [];

    /// <summary>Between each tier and the next: the level at which the next takes over.</summary>
    public List<Text> UpTexts { get; set; } = [];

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
