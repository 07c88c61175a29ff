/*
 * Ties a list of cards to one difficulty as a child row of BG_Store, which exposes such rows
 * through f_AllSkill.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The cards that a store sells on one difficulty.</summary>
[Table(
    "49718dba1b0864f3 e54fa15cf247ac9e",
    NameId = "459a8d13b1643129 b6342eba4c8df5a3",
    Owner = typeof(BG_Store),
    OwnerLinkId = "4a88c91c0029172a 76e8668f1316c8a3"
)]
public sealed partial class BG_AllSkill
{
    /// <summary>
    /// Can be null as well as empty.
    /// </summary>
    [Field("422f5acf8d1c101a b91212d8e1e26da1")]
    public partial List<BG_Skill>? f_Skill { get; set; }

    [Field("4c498f7e433b96a8 3133f1ba132bbfb8")]
    public partial GameDifficulty f_Difficulty { get; set; }
}
