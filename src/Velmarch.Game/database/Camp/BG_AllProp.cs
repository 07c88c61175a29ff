namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The props of a store on one difficulty, which no rule reads yet.</summary>
[Table(
    "46e764ac05564c80 0b4a9cfcace81185",
    NameId = "4e2f7203d9a7e7e6 3588529bf51e938a",
    Owner = typeof(BG_Store),
    OwnerLinkId = "439ec1a817e984a4 449a738795980b90"
)]
public sealed partial class BG_AllProp
{
    [Field("479cb01941226d23 dca66818c6dd59b5")]
    public partial List<BG_RPGProp>? f_PropList { get; set; }

    [Field("4269855e4385b209 39d6c4f26aa3b7af")]
    public partial GameDifficulty f_Difficulty { get; set; }
}
