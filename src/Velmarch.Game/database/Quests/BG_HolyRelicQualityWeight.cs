namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a dropped relic is to be of one quality.</summary>
[Table(
    "4b96db18c8f0e8ae 92c4cc71fb7b1580",
    NameId = "4ae1395881681f13 8ba5b2e671c421a6",
    Owner = typeof(BG_QuestAwards),
    OwnerLinkId = "42a33197b39bc602 1eb708d55bd553b9"
)]
public sealed partial class BG_HolyRelicQualityWeight
{
    [Field("4e6053ea4c3e88f9 59128cb1995e508d")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("430a07c02446151f fa246e423d53a989")]
    public partial int f_Weight { get; set; }
}
