namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a hero unleashes at full rage. The player's choice is kept by index.</summary>
[Table("4d7880b1953bca10 3fbbdabf14c2578c")]
public sealed partial class BG_UltimateSkill
{
    public partial UltimateType f_Type { get; set; }

    /// <summary>The rage that fills the bar.</summary>
    public partial int f_Rage { get; set; }
    public partial Sprite? f_UltimateImage { get; }
    public partial MyLocalizationString? f_UltimateName { get; set; }
    public partial MyLocalizationString? f_UltimateDesc { get; set; }

    /// <summary>Winning any of these unlocks it; null means unlocked.</summary>
    public partial List<BG_Quest>? f_PreQuest { get; set; }
    public partial Sprite? f_UltimateIcon { get; }
}
