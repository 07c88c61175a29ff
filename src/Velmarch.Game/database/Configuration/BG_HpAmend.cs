namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The starting HP that a hero gains or loses for the quality of the chosen starting relic.</summary>
[Table(
    "4af8c87f8559ff58 3545bda52b7f95a0",
    NameId = "4d1baa8978054e0b cedc9c7502be2293",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "426ae47ee903fa7a cef087b0d4b2839c"
)]
public sealed partial class BG_HpAmend
{
    [Field("482d32be9f37930a 9cd55e3bddc8ca8c")]
    public partial int f_HpAmendments { get; set; }

    [Field("4add4720842a55c9 17389083efe80691")]
    public partial NpcQuality f_Quality { get; set; }
}
