namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The statistics of one battle.</summary>
[Table(
    "4dcdb3921f6bc5b2 66e0de99819f5297",
    NameId = "4e1399db218dfc41 8df2f4a2658824b3",
    Owner = typeof(BG_AGame),
    OwnerLinkId = "44333bb730e4e81d da945fdbb8603e9a"
)]
public sealed partial class BG_OneBattle
{
    [Field("4ff3b8386e16a8c1 c0de2ac3c65dd0a2")]
    public partial int f_RoundCount { get; set; }

    /// <summary>Each fighter's HP at the start, replaced at the end by the HP lost.</summary>
    [Field("4b4dd868bcec5e69 e7bcf8f4a8d795b7")]
    public partial OrderedDictionary<RowId, int>? f_HPCost { get; set; }

    [Field("478f48283a33aba1 42c8762f60ad939f")]
    public partial OrderedDictionary<RowId, int>? f_CardUsedCount { get; set; }

    [Field("4b956834f87368aa db05975c5cb022bb")]
    public partial OrderedDictionary<RowId, int>? f_RelicTriggerCount { get; set; }

    /// <summary>Id of the enemy group.</summary>
    [Field("4653f45dbe92ae77 7075cc2f2b80708b")]
    public partial RowId f_Monster { get; set; }
}
