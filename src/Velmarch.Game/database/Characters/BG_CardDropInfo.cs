namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Cards and relics that can drop once a hero reaches a level.</summary>
[Table(Owner = typeof(BG_Role))]
public sealed partial class BG_CardDropInfo
{
    public partial int f_Level { get; set; }
    public partial List<BG_Skill>? f_CardDrops { get; set; }
    public partial List<BG_HolyRelic>? f_HolyRelicDrops { get; set; }
}
