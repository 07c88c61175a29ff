namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A weighted choice of an enemy's AI.</summary>
[Table(Owner = typeof(BG_RoleGrow))]
public sealed partial class BG_RealActionGroups
{
    public partial int f_Weight { get; set; }
    public partial BG_ActionTemplate? f_Actions { get; set; }
}
