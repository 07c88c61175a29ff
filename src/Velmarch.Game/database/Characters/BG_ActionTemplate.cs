namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Cards that an enemy plays in order, one for each action.</summary>
[Table]
public sealed partial class BG_ActionTemplate
{
    public partial List<BG_Skill>? f_Skills { get; set; }
}
