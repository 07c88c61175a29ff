namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a dropped card is to be of one quality.</summary>
[Table(
    "425f97402568ccad 9f3a74c5330cc0a9",
    NameId = "4add7ab0ee95494a 1ee15affb5acda83",
    Owner = typeof(BG_QuestAwards),
    OwnerLinkId = "43367f2f882e9bb2 2c380e5d44a5a489"
)]
public sealed partial class BG_CardQualityWeight
{
    [Field("4684afe592336903 c91d94c53bc0519a")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("426081951e84fe5c 8ed606062ad3b692")]
    public partial int f_Weight { get; set; }
}
