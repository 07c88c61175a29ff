/*
 * Serves as one alternative in BG_Story.f_PreStoryList: with the sets {A, B} and {C}, finishing C
 * is enough, but A alone is not.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One set of stories that together open another.</summary>
[Table(
    "461e5400a9c3360c f3194ae6ee1370b2",
    NameId = "41c29ce27037b149 288fc77016f33193",
    Owner = typeof(BG_Story),
    OwnerLinkId = "4aade237b2c0526a b32993d2179166a5"
)]
public sealed partial class BG_PreStoryList
{
    [Field("491b48fb3fd20974 a0050dd763f91b87")]
    public partial List<BG_Story>? f_PreStory { get; set; }
}
