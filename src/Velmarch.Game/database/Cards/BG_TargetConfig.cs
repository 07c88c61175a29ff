namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A family of buffs, such as all kinds of burning, and the target rule that seeks it.</summary>
[Table("4821c8293c877a45 890f91447b754088", Owner = typeof(BG_GameConfig))]
public sealed partial class BG_TargetConfig
{
    public partial SkillTargetType f_target { get; set; }

    /// <summary>The buff that stands for the family.</summary>
    public partial BG_Buff? f_buff { get; set; }
    public partial List<BG_Buff>? f_buffs { get; set; }
}
