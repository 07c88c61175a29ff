namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quality weight of free mode's tavern, which no rule reads yet.</summary>
[Table(
    "486e2641682d22fd 23da8268260dfc91",
    NameId = "479e74f7903e1fdb fba4d97ca2312b9c",
    Owner = typeof(BG_RPGFreeRecruitMates),
    OwnerLinkId = "4f2378381e0ab588 f171e7757dbc16b0"
)]
public sealed partial class BG_RPGMateQualityWeight
{
    [Field("4c5621b3555bf4a2 66c2f879989c88bd")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("408062d95f826c96 4b897829401f7799")]
    public partial int f_Weight { get; set; }
}
