/*
 * Lists the roles on offer at one tavern level as a child row of BG_GameConfig, and is itself the
 * owner of the quality weight rows; no field states the level.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The roles that free mode's tavern offers at one level.</summary>
[Table(
    "41cc90a71554d6b8 9b4fcc51e7c43880",
    NameId = "4cf5795df935b652 be347a65987bfaac",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "498f0bd5de1ba6cf f5dfcb4eab087b8f"
)]
public sealed partial class BG_RPGFreeRecruitMates
{
    [Field("47fb067c660fce1c 4e1020a063aff19f")]
    public partial List<BG_Role>? f_FreeRecruitMates { get; set; }

    [Field("4f64d0ea40c9afce 4b37b9d789e2978b")]
    public partial List<BG_RPGMateQualityWeight>? f_RPGMateQualityWeight { get; }
}
