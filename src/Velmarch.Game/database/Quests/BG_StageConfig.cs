namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One day of the campaign on one difficulty.</summary>
[Table("4f65c959881ea5c9 3820d2cff41a79ac", NameId = "475395415145d463 39315a164a5745ba")]
public sealed partial class BG_StageConfig
{
    /// <summary>The day, from 1.</summary>
    [Field("4bb8a90eb29edef9 8bb8f6f76581269e")]
    public partial int f_Dates { get; set; }

    [Field("4b5cd968ac18d356 f9a2dde34a5941a4")]
    public partial GameDifficulty f_GameDifficulty { get; set; }

    /// <summary>On a boss day the stronger faction's quests are offered.</summary>
    [Field("483ca2a55e744214 52e00644ac433d85")]
    public partial bool f_IsBoss { get; set; }

    /// <summary>How many quests are offered.</summary>
    [Field("4f1536e23b8adec5 def72ec998e64394")]
    public partial int f_QuestNumber { get; set; }

    [Field("4cc2e84106d3a47d 036cd89adda5308a")]
    public partial List<BG_Weights>? f_Weights { get; }

    /// <summary>The quests to draw from.</summary>
    [Field("4690d2c7058b4ce7 61319ed3cab8dfab")]
    public partial List<BG_Quest>? f_QuestGroup { get; set; }

    [Field("4721be7dad2a1df0 3acff983a44ddc93")]
    public partial bool f_IsChapterEnd { get; set; }
}
