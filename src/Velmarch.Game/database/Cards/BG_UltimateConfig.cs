namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How rage builds in battle.</summary>
[Table("46b7bb928be7f400 b89035f481b807a9", Owner = typeof(BG_GameConfig))]
public sealed partial class BG_UltimateConfig
{
    public partial float f_RoundRage { get; set; }

    /// <summary>The percentage of lost HP that turns into rage.</summary>
    public partial float f_InjuredToRage { get; set; }
}
