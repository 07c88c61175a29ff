namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One thing that can happen to a role. A card step takes only the type; a buff uses the whole row.</summary>
[Table("4341cdb0e39f2d20 927c7206c5a1b580")]
public sealed partial class BG_Effect
{
    public partial SkillTargetType f_target { get; set; }
    public partial SkillEffectType f_effectType { get; set; }

    /// <summary>The buffs that it gives, scales or refuses.</summary>
    public partial List<BG_Buff>? f_buff_type { get; set; }

    /// <summary>The range of the amount. Passive types read only X, which may be a fraction.</summary>
    public partial Vector2 f_basic_value { get; set; }

    [Field(ContentDefault = SkillType.NULL)]
    public partial SkillType f_SkillType { get; set; }
    public partial List<BG_Skill>? f_Skill { get; set; }
    public partial string? f_EffectAnimation { get; set; }
}
