/*
 * Sets an inclusive floor for one character, listed in BG_StoryOptionCondition.f_RoleFavorability.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The least favour that a dialogue option requires.</summary>
[Table(
    "4cf2d606c5930297 2b91e041d3955eb8",
    NameId = "41dab352de06e8e5 9fb22cbce48f96a4",
    Owner = typeof(BG_StoryOptionCondition),
    OwnerLinkId = "4fdb3ad581f3b4d6 49b81dd86240de82"
)]
public sealed partial class BG_RoleFavorability
{
    [Field("489b36a5065ea505 b18f4e3e7375cb97")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>
    /// With 30 here, a favour of 30 passes and 29 fails. Unlike the bounds in BG_MateFavorite, it
    /// declares no -1 default.
    /// </summary>
    [Field("4db6718d47128ccf 97dceeb06c92e39c")]
    public partial int f_Value { get; set; }
}
