namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The root of the account's play statistics.</summary>
[Table(
    "477f17db7fc7cca9 a923fab6d05c8d89",
    NameId = "4fce4d7200c16917 b41019fcef8bfe83",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "47388cfc6004dcfc d86ac803d00123b0"
)]
public sealed partial class BG_Statistics
{
    [Field("4328b07402ad2b68 fbfb54bd9d4356a1")]
    public partial List<BG_SingleRound>? f_SingleRound { get; }

    [Field("4570fd91f9e98b58 08bce8fa0cd775b2")]
    public partial OrderedDictionary<RowId, int>? f_EveryMonsterKillCount { get; set; }

    [Field("44abcff9b7c94b74 b73c89900b98ac8e")]
    public partial int f_TrashKillCount { get; set; }

    [Field("4d08e6f50d9adbb8 84f453541f112296")]
    public partial int f_EliteKillCount { get; set; }

    [Field("4e181dbd058f7914 304dbf0b72edb980")]
    public partial int f_BossKillCount { get; set; }

    /// <summary>One row for each game; the last is the current one.</summary>
    [Field("477b6df4d3879c77 2da66772b81d718b")]
    public partial List<BG_AGame>? f_AGame { get; }

    [Field("452b52a748a501b0 246b0ce26bb7ffb2")]
    public partial List<BG_AllGame>? f_AllGame { get; }

    /// <summary>The endless run in progress, if any.</summary>
    [Field("4b280008632039f3 3d158c30193a40ae")]
    public partial List<BG_EndlessGame>? f_EndlessGame { get; }
}
