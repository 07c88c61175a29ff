namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The mark in a card's battle text where the amount of one effect type goes.</summary>
[Table("4a138c188f136bdb 6df2413b1b8a9e98", Owner = typeof(BG_GameConfig))]
public sealed partial class BG_CardShoeConfig
{
    public partial SkillEffectType f_EffectType { get; set; }
    public partial string? f_Placeholder { get; set; }
}
