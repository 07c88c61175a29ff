/*
 * Ties a list of roles to one difficulty as a child row of BG_Pub, which exposes such rows through
 * f_AllMatePool.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The roles that the pub offers on one difficulty.</summary>
[Table(
    "4fdacf5332a4763d 3acb92dbd40cd283",
    NameId = "4816c6c7dc20a836 1e6009b35fde07ad",
    Owner = typeof(BG_Pub),
    OwnerLinkId = "4699e71ca0934807 1f95c6bbc5b891b9"
)]
public sealed partial class BG_AllMatePool
{
    /// <summary>
    /// Can be null as well as empty.
    /// </summary>
    [Field("45bc51c13c713394 9685778fe6ef6281")]
    public partial List<BG_Role>? f_MatePool { get; set; }

    [Field("460d2ea6cdc46755 04d926cc93c2d183")]
    public partial GameDifficulty f_Difficulty { get; set; }
}
