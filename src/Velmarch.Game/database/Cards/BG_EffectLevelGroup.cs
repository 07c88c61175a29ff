namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a card does at one level.</summary>
[Table("48729f223bd8e62c 5b7fb3161faed9b3", Owner = typeof(BG_Skill))]
public sealed partial class BG_EffectLevelGroup
{
    public partial int f_Level { get; set; }

    /// <summary>A summary by which relics tell buff and debuff cards.</summary>
    public partial List<BG_Effect>? f_Effects { get; set; }

    /// <summary>The steps, in order.</summary>
    public partial List<BG_SkillEffectGroup>? f_SkillEffectGroup { get; }
    public partial BG_SkillToAnimation? f_SkillAnimation2 { get; set; }
}
