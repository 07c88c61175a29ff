namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a pub's candidate is to be of one quality.</summary>
[Table(
    "48f382a87f0c033c 3524305a471fde84",
    NameId = "44de3a8226c13905 6946aeb44e5f0b9f",
    Owner = typeof(BG_Pub),
    OwnerLinkId = "4c0714e13fd2743f f8f59b79a28ca6af"
)]
public sealed partial class BG_MateQuality
{
    [Field("45bc73c90250af14 3f71b35b5a6237bc")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("4b25fae2af7f52ef 069452ee45b967be")]
    public partial int f_Weight { get; set; }
}
