/*
 * Holds the pub's terms and the roles its offers can come from. Plain figures sit in the row
 * itself, while the quality weights and the pools for each difficulty are child rows that name
 * BG_Pub as their owner. The current offers are kept apart, as id texts in BG_PubData.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The pub, where mates are hired. Row 0 counts.</summary>
[Table("42ad8db7d1216f18 bbe22204283d76a2", NameId = "41660bff26e066dc 5c8f4e6dffdf6a8a")]
public sealed partial class BG_Pub
{
    [Field("456166ccd64868d4 4a4beb1f9370369e")]
    public partial int f_PubLevel { get; set; }

    /// <summary>The number of candidates on offer.</summary>
    [Field("4aee47d6110c65e7 079c8726258ccfa1")]
    public partial int f_AddCount { get; set; }

    /// <summary>
    /// Carries no difficulty, unlike the pools in f_AllMatePool.
    /// </summary>
    [Field("45533dec3e55b8ae 35fa578ff0b1af87")]
    public partial List<BG_Role>? f_MatePool { get; set; }

    [Field("4e90465dfb53ba2f 2d7af326824569a8")]
    public partial List<BG_MateQuality>? f_MateQuality { get; }

    [Field("4e643d354e0032dc a2a8ca5c657c7089")]
    public partial int f_CurePersent { get; set; }

    /// <summary>
    /// Separate from f_CureCost in BG_Doctor, which belongs to the doctor's terms.
    /// </summary>
    [Field("47cae8d16abd1661 6e6079d9cae76a8c")]
    public partial int f_CureCost { get; set; }

    [Field("4adac9ffe5538584 abc5bde36a24548c")]
    public partial int f_AddCureTimes { get; set; }

    [Field("44933ff38ffd7b17 d09025454bded2b6")]
    public partial int f_LevelUPCost { get; set; }

    /// <summary>
    /// Each row names its own difficulty, whereas f_RefreshCosts goes by position.
    /// </summary>
    [Field("460594b6b89d45cd df39916aa1d8708a")]
    public partial List<BG_AllMatePool>? f_AllMatePool { get; }

    /// <summary>The price of new candidates on each difficulty, from easy.</summary>
    [Field("4db6d2f4490be9cf df3c4fbbf1110287")]
    public partial List<int>? f_RefreshCosts { get; set; }
}
