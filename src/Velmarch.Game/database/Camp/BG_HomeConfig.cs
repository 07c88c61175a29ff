namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The terms of resting at home, which no rule reads yet.</summary>
[Table(
    "4183380cbc4e6e1d 2a60f945494e6e8a",
    NameId = "40ba5c8089ebb076 091030d8d3843eba",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4505d536c9ae5419 9c9ac68403feb8a9"
)]
public sealed partial class BG_HomeConfig
{
    [Field("4743381e9570d81a ed542e231b818ab5")]
    public partial float f_RestoreHP { get; set; }

    [Field("48670a2fa1056e4b 343584c7e29e68bf")]
    public partial int f_RestoreCost { get; set; }
}
