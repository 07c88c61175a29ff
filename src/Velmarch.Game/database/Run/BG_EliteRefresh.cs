/*
 * Gives each player separate values for a rule, so the BG_Elite settings can stay shared. A row
 * has no field that refers to its rule.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The run's state of one elite refresh rule.</summary>
[Table(
    "4e524d8ae1684dd8 0a56ca7c26bcecae",
    NameId = "449e3fbd99920d6c 2ecf34f17367089a",
    Owner = typeof(BG_Player),
    OwnerLinkId = "43a80d21730cf366 920472aba53972aa"
)]
public sealed partial class BG_EliteRefresh
{
    [Field("4e3f2e012c01efb1 ef3f936a564e61a9")]
    public partial int f_CurProbability { get; set; }

    [Field("4370641fcf31117b 7bd88860b0343f9a")]
    public partial int f_CD { get; set; }
}
