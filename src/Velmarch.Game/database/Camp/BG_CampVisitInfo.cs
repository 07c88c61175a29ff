/*
 * Records who is in camp on a given day as a child row of BG_Player.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The camp's visitors on one day of a run.</summary>
[Table(
    "4d2efd307ccab1f3 4d5bb60a48b2b292",
    NameId = "45d521ecb1a8f42e d565bcfa6cc752b2",
    Owner = typeof(BG_Player),
    OwnerLinkId = "46597c41817fb559 06c2108d5f374192"
)]
public sealed partial class BG_CampVisitInfo
{
    [Field("43b6c3f202e34db1 0fd26481f358eeb8")]
    public partial int f_Date { get; set; }

    /// <summary>
    /// Uses the same CampType values as f_Who in BG_CampVisitConfig, which holds the terms of each
    /// visitor.
    /// </summary>
    [Field("4146f6db43104202 2e1b2493ccf0b18a")]
    public partial List<CampType>? f_WhoVisit { get; set; }
}
