namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An event waiting on the map.</summary>
[Table(
    "4f1721c7a5ed6c6f 2c86b3e418c32693",
    NameId = "402a37c1c01e52e3 1a94f759a25eabab",
    Owner = typeof(BG_Stage),
    OwnerLinkId = "46ad5e2bf509c1d2 41872c5528984196"
)]
public sealed partial class BG_SaveEvent
{
    [Field("4c614399805d26db 009794445fb2cb9a")]
    public partial BG_Events? f_Event { get; set; }

    /// <summary>Its place in the campaign.</summary>
    [Field("4bda02d33f203878 4cb8811a15812785")]
    public partial BG_Map? f_Map { get; set; }

    /// <summary>Its place in free mode.</summary>
    [Field("42c52a591b86a087 0b71110aaa43a187")]
    public partial BG_RPGMap? f_RPGMap { get; set; }

    [Field("48648fb6d8014d37 405527b58ea3a8bb")]
    public partial int f_BeginDay { get; set; }

    /// <summary>The last free-mode day on which it is open.</summary>
    [Field("4d68a8b772068642 46958df1a2d425a6")]
    public partial int f_EndDay { get; set; }

    /// <summary>True when its unlock condition opened it, rather than a draw.</summary>
    [Field("41ec1134b8b0f0dd 464149033bf47483")]
    public partial bool f_IsUnlock { get; set; }
}
