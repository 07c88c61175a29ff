/*
 * Ties a list of relics to one difficulty as a child row of BG_Store, which exposes such rows
 * through f_AllHolyRelic.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The relics that a store sells on one difficulty.</summary>
[Table(
    "4ee87dabe7e9ff77 af1330badde9f795",
    NameId = "4f8a0e105bb7fceb 1fd218f2d116bdb8",
    Owner = typeof(BG_Store),
    OwnerLinkId = "45d2cb866539ecdd 9631362deb7e24a2"
)]
public sealed partial class BG_AllHolyRelic
{
    [Field("444e80ab99bba167 35d4be48a07132bd")]
    public partial List<BG_HolyRelic>? f_HolyRelic { get; set; }

    [Field("4bf678df57f1e2e0 f69f8b5ce0997b97")]
    public partial GameDifficulty f_Difficulty { get; set; }

    /// <summary>
    /// Null when the row names no role; the card rows in BG_AllSkill have no such field.
    /// </summary>
    [Field("46f066b334c80904 a9328d050ddb49ad")]
    public partial BG_Role? f_MainRole { get; set; }
}
