/*
 * Moves the maximum HP of one character, where BG_StoryAward.f_TeamHpLimit does so for the whole
 * band.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An award's change to a character's maximum HP.</summary>
[Table(
    "45898572747a41ba dd7758dfda716d89",
    NameId = "4d991d7b4b76159e 2801d067bef8c88b",
    Owner = typeof(BG_StoryAward),
    OwnerLinkId = "4256bbd3d85d5392 0d3673b798495b91"
)]
public sealed partial class BG_RoleHpLimit
{
    [Field("4b08366a567413a2 3d7463f8a74acb83")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>
    /// An amount of change, not the new maximum: 10 on a maximum of 50 gives 60.
    /// </summary>
    [Field("4a186437f8a6611e 8748851f1c8863ba")]
    public partial int f_HpLimit { get; set; }
}
