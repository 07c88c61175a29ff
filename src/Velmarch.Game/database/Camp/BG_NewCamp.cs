/*
 * Keeps a run's own cure figures as a child row of BG_Player, apart from the fixed terms in
 * BG_Doctor.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The cures that a run has left.</summary>
[Table(
    "49eb4d9446daecec bb1177340a839286",
    NameId = "403189cbe4628d87 172b57f09ee72dad",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4b5d3fe6d813ce80 788cb2c659c859ac"
)]
public sealed partial class BG_NewCamp
{
    /// <summary>
    /// Counts what is left, whereas f_CureCount in BG_Doctor is the allowance for a whole run.
    /// </summary>
    [Field("4bf670e18c3f9022 83a305a7e4eb5ebe")]
    public partial int f_CureCount { get; set; }

    [Field("44a5855edea41c31 b8646e9c0f8349a4")]
    public partial int f_RescueCost { get; set; }
}
