namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A buff that a role starts a battle with.</summary>
[Table(Owner = typeof(BG_RoleGrow))]
public sealed partial class BG_InitBuffs
{
    public partial BG_Buff? f_Buff { get; set; }
    public partial int f_Layer { get; set; }
}
