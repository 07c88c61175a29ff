/*
 * Pairs a dice quality with a price, integer weights and bounds on level and total level.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A rule for making dice that nothing applies yet.</summary>
[Table]
public sealed partial class BG_DiceCreator
{
    public partial NpcQuality f_Quality { get; set; }
    public partial int f_TotalLevelMin { get; set; }
    public partial int f_TotalLevelMax { get; set; }
    public partial int f_LevelMin { get; set; }
    public partial int f_LevelMax { get; set; }
    public partial int f_Price { get; set; }
    /// <summary>
    /// Can be null, so code that reads the weights must allow for a row without them.
    /// </summary>
    public partial OrderedDictionary<int, int>? f_Weight { get; set; }
}
