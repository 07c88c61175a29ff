namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A character's HP, starting buffs and behaviour at one difficulty.</summary>
[Table(Owner = typeof(BG_Role))]
public sealed partial class BG_RoleGrow
{
    public partial int f_Level { get; set; }
    public partial int f_HP { get; set; }
    public partial int f_DiceBonus { get; set; }
    public partial int f_TrainCost { get; set; }
    public partial List<BG_InitBuffs>? f_InitBuffs { get; }

    /// <summary>The action groups that the enemy AI draws from.</summary>
    public partial List<BG_RealActionGroups>? f_ActionGroups2 { get; }
    public partial GameDifficulty f_Difficulty { get; set; }
}
