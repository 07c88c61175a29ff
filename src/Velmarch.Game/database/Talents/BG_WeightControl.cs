namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quality weight of a talent level that no rule reads yet.</summary>
[Table(
    "47e3b6ec9bd66682 a0271f4ec1bf98b5",
    NameId = "42315d786d4d0234 035d82e4301fe0ae",
    Owner = typeof(BG_TalentGrow),
    OwnerLinkId = "4422dd410bfcef9e 6854f96ca56e26a0"
)]
public sealed partial class BG_WeightControl
{
    [Field("41945510cb8792c9 e8744fe54997e581")]
    public partial NpcQuality f_Type { get; set; }

    [Field("4e3875db0c70d9fd e747ad278c6da6bf")]
    public partial int f_Weight { get; set; }
}
