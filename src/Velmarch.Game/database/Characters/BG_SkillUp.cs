namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A partner's three cards at one level, and the cards that the player must play to set off each.</summary>
[Table(Owner = typeof(BG_Role))]
public sealed partial class BG_SkillUp
{
    public partial int f_Level { get; set; }
    public partial BG_Skill? f_BaseSkill { get; set; }
    public partial BG_Skill? f_SpecialSkill { get; set; }
    public partial BG_Skill? f_UniqueSkill { get; set; }
    public partial OrderedDictionary<SkillType, int>? f_BaseSkillNeed { get; set; }
    public partial OrderedDictionary<SkillType, int>? f_SpecialSkillNeed { get; set; }
    public partial OrderedDictionary<SkillType, int>? f_UniqueSkillNeed { get; set; }
}
