/*
 * Holds the figures of one run as a row owned by BG_Statistics, which reaches it through its
 * f_SingleRound list. Plain numbers sit beside tallies keyed by RowId and two lists of finer rows.
 * Since values are written by field name, renaming a property also means changing whatever names
 * it as text.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A finer record of one run, written by field name.</summary>
[Table(
    "43c1f213b888af12 f0f1afd43167f697",
    NameId = "4b70027101d08e53 ec267bb915147295",
    Owner = typeof(BG_Statistics),
    OwnerLinkId = "44d942d66f30db05 4425de59cf836990"
)]
public sealed partial class BG_SingleRound
{
    /// <summary>
    /// Keyed by row id, not by the row itself. Null is allowed, so check before reading or adding.
    /// </summary>
    [Field("4e6a4fd98cd238dc b7e0a58b5c396eba")]
    public partial OrderedDictionary<RowId, int>? f_InitialTalents { get; set; }

    [Field("4e36cba79bf85a95 8029bdff9002f28f")]
    public partial int f_InitialMoney { get; set; }

    [Field("4e8dc4de80c3c713 ebbd0baed97e90b3")]
    public partial int f_InitialDifficulty { get; set; }

    [Field("480479ab14af5225 95a8bc7db5c8fa9b")]
    public partial RowId f_ChoiceMainRole { get; set; }

    /// <summary>
    /// Holds a single RowId despite the plural name, so it can't list several mates.
    /// </summary>
    [Field("4d8b0895096ad133 f23816a87f439ead")]
    public partial RowId f_ChoiceMates { get; set; }

    [Field("45b09b5f5662a633 5f3283e258252a8b")]
    public partial long f_GameStartTime { get; set; }

    [Field("472acf6a4ee50d52 77a0249000af1aa7")]
    public partial long f_GameTime { get; set; }

    /// <summary>
    /// A Vector3, unlike the long values above, so it can't be subtracted from f_GameStartTime to
    /// get a length.
    /// </summary>
    [Field("49da1c8dbb3f44a9 f620003eeb77e093")]
    public partial Vector3 f_GameEndTime { get; set; }

    [Field("418f3edd8fb2479a 704f4e4e79332ba5")]
    public partial int f_EndEnglandForce { get; set; }

    [Field("47fcc15c4dd96b74 5ff9ff5ad66aad86")]
    public partial int f_EndFranceForce { get; set; }

    [Field("46ca98e4ff73d341 9ba622c2f5d8a3a3")]
    public partial int f_EndTurnCount { get; set; }

    [Field("4f7ddad1f685b6b0 5ba67dd93159f4b6")]
    public partial int f_TotalMoney { get; set; }

    [Field("4fae8b93930aa7e4 542009e23ae4ba81")]
    public partial int f_TotalAchievementPoint { get; set; }

    [Field("400e63e9a3e23d00 c7bfc2e17758a7b5")]
    public partial int f_EventCount { get; set; }

    [Field("4ab38c3e2b13afa0 d60f35c2f67b669d")]
    public partial int f_FranceTaskCount { get; set; }

    [Field("4f8e33cdccf651a0 27803524bff5c88e")]
    public partial int f_EnglandTaskCount { get; set; }

    /// <summary>
    /// An id can be a key only once: a repeat has to raise the stored int, as a second Add with
    /// that id throws.
    /// </summary>
    [Field("40c44e70b826e21e 53f01d55deeed395")]
    public partial OrderedDictionary<RowId, int>? f_OutpostCount { get; set; }

    [Field("46ec0201ab19a5e0 1d3e4143dac3079b")]
    public partial OrderedDictionary<RowId, int>? f_GetSkillCount { get; set; }

    [Field("4fadcbabe2aa943d a2d2420d2b8a3d9d")]
    public partial OrderedDictionary<RowId, int>? f_GetMatesCount { get; set; }

    [Field("4f4ce31a7ad5e9d2 7dd2d7b0e40ac3ab")]
    public partial int f_GetDiceCount { get; set; }

    /// <summary>
    /// Has no setter, so the list can't be swapped for another through this property, and it may be
    /// null.
    /// </summary>
    [Field("46025a468f73c93c c0f2fcee0da295a5")]
    public partial List<BG_EveryDay>? f_EveryDay { get; }

    [Field("4742eecc35b240fd 97b75ebe36005799")]
    public partial List<BG_Everybattle>? f_Everybattle { get; }
}
