namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The favour that a character must have for a notice to apply.</summary>
[Table(
    "4d20749f9a2c1eca c1c4f53241bd12a4",
    NameId = "4d29647d5a567b48 0d98fe370810d0b7",
    Owner = typeof(BG_StoryNotice),
    OwnerLinkId = "4d962d1f9b352508 bc460cd3474dc788"
)]
public sealed partial class BG_RoleFavority
{
    [Field("4cd4ec07c65bd73d f400ffe6f0a90eb5")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>At least this; -1 for no bound.</summary>
    [Field("45a851bf4eb452e6 9cc70cf620faa79e", ContentDefault = -1)]
    public partial int f_Greater { get; set; }

    /// <summary>Less than this; -1 for no bound.</summary>
    [Field("438eba1aba5359c8 9ffd585eb292b09e", ContentDefault = -1)]
    public partial int f_Lesser { get; set; }
}
