/*
 * Couples a list of stories with bounds on the number finished, in rows owned by
 * BG_EventCondition.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How many of some stories must be finished. Bounds are inclusive; -1 for none.</summary>
[Table(
    "4f71bb8fe432039d 6d458213bb48beb9",
    NameId = "457094bb807a2703 8e2aaaf0b6756695",
    Owner = typeof(BG_EventCondition),
    OwnerLinkId = "4025c46e2cb45e85 2d0d682a7ecfb7b2"
)]
public sealed partial class BG_StoryCondition
{
    [Field("41ab30437d010aa7 72d311efcf90f7b6")]
    public partial List<BG_Story>? f_Storys { get; set; }

    /// <summary>
    /// The lower bound: with 2 here and 3 in f_CountLesser, two or three finished stories pass, one
    /// or four don't.
    /// </summary>
    [Field("4921df4b5e7f8564 8ed8889e3f9e9e97", ContentDefault = -1)]
    public partial int f_CountGreater { get; set; }

    [Field("45df2a289e3c5675 6a1041bb8b306c86", ContentDefault = -1)]
    public partial int f_CountLesser { get; set; }
}
