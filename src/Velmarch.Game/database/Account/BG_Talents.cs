/*
 * Pairs a talent with its level in a row owned by BG_SystemData, whose f_Talents list has no
 * setter and so cannot be replaced by assignment.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A talent that the account has unlocked.</summary>
[Table(
    "4dabae0fff9468a5 d5f3098d725a9bbf",
    NameId = "4ddcba9404af640e 1265c32f623e639d",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "4b1a4d0d2daf4cb3 5a5fd7701281e59b"
)]
public sealed partial class BG_Talents
{
    /// <summary>
    /// Nullable, so a row can exist without pointing at a talent.
    /// </summary>
    [Field("43df18f8883ddeb8 8ab351b8981b83b6")]
    public partial BG_Talent? f_UnlockTalent { get; set; }

    [Field("403945109cc5d9bd 72d36f1df7f7b09c")]
    public partial int f_TalentLevel { get; set; }
}
