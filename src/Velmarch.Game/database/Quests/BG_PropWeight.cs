namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A weight of a kind of prop drop, which no rule reads yet.</summary>
[Table(
    "4dacea3a4220336d 16c341c30287448f",
    NameId = "4600b281b18f62d6 26ef60d3f44d6fa1",
    Owner = typeof(BG_QuestAwards),
    OwnerLinkId = "4d13d30c011267a3 85f24fb2e75a43aa"
)]
public sealed partial class BG_PropWeight
{
    [Field("41c639c46683fe17 b74b0a6c1768bb93")]
    public partial GiftType f_Type { get; set; }

    [Field("4fc10fea2101e76d 34a7925666cf65be")]
    public partial int f_Weight { get; set; }
}
