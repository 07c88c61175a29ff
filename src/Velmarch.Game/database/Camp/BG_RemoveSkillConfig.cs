/*
 * Carries a run's state of card removal as a child row of BG_Player.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What the run's next card removal costs.</summary>
[Table(
    "49af3243f9c4e0bb 2959eb2b44956c90",
    NameId = "4f22a0a468f370a4 e14a0c3f3349afb4",
    Owner = typeof(BG_Player),
    OwnerLinkId = "48f8d1409e91e341 d2318f5fbcd7419c"
)]
public sealed partial class BG_RemoveSkillConfig
{
    /// <summary>
    /// The starting price and the rise with each removal are set in BG_SkillConfig.
    /// </summary>
    [Field("499e23356ebbcfad 29e27aa8f7062398")]
    public partial int f_CurrentCost { get; set; }

    [Field("4530fb3435fd175d ea6686a92ddcafb6")]
    public partial int f_FreeCount { get; set; }
}
