/*
 * Collects the figures of one game in a row owned by BG_Statistics: the starting conditions, the
 * state at the end and the tallies in between. Finer detail lies in the child rows of f_OneDay and
 * f_OneBattle, which name this class as their Owner. The dictionaries can be null, so a writer has
 * to make sure one exists before counting in it.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The statistics of one game. Times are ticks of the local clock.</summary>
[Table(
    "44b3b2ba0d2a05f2 b7acead3eabdaa96",
    NameId = "41c4b5bc6940eab6 25ae0db52ad398a9",
    Owner = typeof(BG_Statistics),
    OwnerLinkId = "410ac2053b187542 adfdb8b0931f9caa"
)]
public sealed partial class BG_AGame
{
    /// <summary>The level of each talent at the start, by its id.</summary>
    [Field("4c808db205eaaf11 d3c0bd6087a6a3ba")]
    public partial OrderedDictionary<RowId, int>? f_InitTalent { get; set; }

    [Field("4f9591e2cf1f403f bb5c46f747ca6581")]
    public partial int f_InitGold { get; set; }

    [Field("47ad6b1ee474784f 5e5ebe9907a2d288")]
    public partial GameDifficulty f_InitDifficulty { get; set; }

    /// <summary>
    /// The local clock can jump by an hour at a daylight saving change, so the difference between
    /// start and end isn't always the time that passed.
    /// </summary>
    [Field("4febe8c13175ee7f b041d2faef91f989")]
    public partial long f_GameStartTime { get; set; }

    [Field("4110eb301539856e 279347ec90c4a5ab")]
    public partial long f_GameEndTime { get; set; }

    /// <summary>
    /// A tick is 100 nanoseconds, so an hour is 36,000,000,000; an int would overflow after about
    /// 214 seconds.
    /// </summary>
    [Field("44a80189847f69d4 d3868f2c1d91589f")]
    public partial long f_GameDuration { get; set; }

    [Field("4bb0903ec9bfa9bc dee64bee5c9042ab")]
    public partial int f_GameEndDate { get; set; }

    /// <summary>
    /// The run's live figure is BG_Stage.f_EnglandForce; this one belongs to the statistics and
    /// doesn't depend on the run's rows.
    /// </summary>
    [Field("44476daa65ba242d eeb639119acba593")]
    public partial int f_EnglandFroceOnGameEnd { get; set; }

    [Field("424b1673aba0025b 946d5a9479335cb2")]
    public partial int f_FranceFroceOnGameEnd { get; set; }

    [Field("4a272d31d32cd938 53384e56b9666c93")]
    public partial int f_GotGold { get; set; }

    /// <summary>Medals earned.</summary>
    [Field("4a9104b1f495b1a7 0e30f95ab7557384")]
    public partial int f_GotAchievementPoints { get; set; }

    /// <summary>
    /// Nothing in this class derives this from the two faction counts below, so a writer has to
    /// raise each count itself.
    /// </summary>
    [Field("45f927e83305eb61 d589bf5245592a8a")]
    public partial int f_AccomplishEventCount { get; set; }

    [Field("4594cc8a63af10e7 26d1596b07a45b84")]
    public partial int f_AccomplishEnglandEventCount { get; set; }

    [Field("4328ad48a766d30a eccf3828f8dda2aa")]
    public partial int f_AccomplishFranceEventCount { get; set; }

    /// <summary>
    /// Keyed by level, not by row id: 1 mapped to 4 means four quests of level 1.
    /// </summary>
    [Field("4885d2cfeb2a829e fcbe947e74ab79b1")]
    public partial OrderedDictionary<int, int>? f_AccomplishQuestCountByLevel { get; set; }

    [Field("4d04e23811f882d4 f0e4130c9f2e0083")]
    public partial OrderedDictionary<RowId, int>? f_GotSkillNumber { get; set; }

    [Field("4a380de19a4025eb 2ce7e5654e97a99b")]
    public partial OrderedDictionary<RowId, int>? f_GotMateNumber { get; set; }

    /// <summary>Id texts of the relics gained, in order.</summary>
    [Field("4b8c7dd78d24d6b1 00f4762974f18a81")]
    public partial List<string>? f_GotHolyRelicNumber { get; set; }

    [Field("4751c029bfc36246 48165b205eaaa2a0")]
    public partial List<BG_OneDay>? f_OneDay { get; }

    [Field("404211c9bc68251c 947a91a35cae1aa1")]
    public partial List<BG_OneBattle>? f_OneBattle { get; }
}
