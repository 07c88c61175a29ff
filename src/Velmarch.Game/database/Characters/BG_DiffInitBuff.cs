namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Buffs that the band starts every battle with on one difficulty.</summary>
[Table(Owner = typeof(BG_GameConfig))]
public sealed partial class BG_DiffInitBuff
{
    public partial GameDifficulty f_Diff { get; set; }
    public partial List<BG_Buff>? f_InitBuff { get; set; }
    public partial int f_Layer { get; set; }
}
