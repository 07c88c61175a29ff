namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One step of a card: an effect, its targets and its amounts.</summary>
[Table("4d04dac9b1b96b20 0ecf14369a9e5da9", Owner = typeof(BG_EffectLevelGroup))]
public sealed partial class BG_SkillEffectGroup
{
    public partial SkillTargetType f_TargetType { get; set; }
    public partial BG_Effect? f_Effect { get; set; }
    public partial List<BG_Buff>? f_Buffs { get; set; }
    public partial int f_ValueMin { get; set; }
    public partial int f_ValueMax { get; set; }

    /// <summary>The cards that the step hands out.</summary>
    public partial List<BG_Skill>? f_Skill { get; set; }

    /// <summary>The type of card that the step works on.</summary>
    [Field(ContentDefault = SkillType.NULL)]
    public partial SkillType f_SkillType { get; set; }
    public partial BG_Role? f_RecruitRole { get; set; }

    /// <summary>The number of hits, or of roles summoned.</summary>
    [Field(ContentDefault = 1)]
    public partial int f_Count { get; set; }
    public partial BuffType f_BuffType { get; set; }

    /// <summary>A factor, where 1 is the whole.</summary>
    public partial float f_PercentValue { get; set; }
    public partial BG_Buff? f_OldBuff { get; set; }
    public partial BG_Buff? f_NewBuff { get; set; }
    public partial bool f_IsConsume { get; set; }
    public partial string? f_AbilityTreeName { get; set; }

    [Field(ContentDefault = TimePoints.NULL)]
    public partial TimePoints f_AbilityTreeTimePoint { get; set; }
    public partial Sprite? f_AbilityImage { get; }
    public partial Template? f_Feedback { get; }

    /// <summary>Steps that follow when this one kills.</summary>
    public partial List<BG_SkillEffectGroup>? f_KillEffect { get; set; }
}
