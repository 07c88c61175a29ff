/*
 * Pairs a character with a change of favour, and is listed in BG_StoryAward.f_RolesFavorability.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An award's change to a character's favour.</summary>
[Table(
    "419f4af400fad456 77c2beec05a1f7a4",
    NameId = "494883b27b88942a 798900ff57e80893",
    Owner = typeof(BG_StoryAward),
    OwnerLinkId = "425e09d6cab5bedd 7293391165e7bebe"
)]
public sealed partial class BG_RolesFavorability
{
    [Field("4307934ae527b2c2 36f4311d3d3f9b95")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>
    /// Added to the favour, whereas the f_Value of BG_RoleFavorability is a threshold to compare
    /// with.
    /// </summary>
    [Field("4273084b4bd0e327 384c406e316d229b")]
    public partial int f_Value { get; set; }
}
