namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a dropped mate is to be of one quality.</summary>
[Table(
    "49b2a79332ac46a9 3c3166b215b273b2",
    NameId = "42095bd43d2c04cc a7700cd94ee4b785",
    Owner = typeof(BG_QuestAwards),
    OwnerLinkId = "4bd7950ab346bb65 2cd9d999feaa0c9e"
)]
public sealed partial class BG_MateQualityWeight
{
    [Field("4b45f4ccdfe63637 fc172eb6111bfbb0")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("43fb2552df4c41c9 6411c74b3854ba9b")]
    public partial int f_Weight { get; set; }
}
