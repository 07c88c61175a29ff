namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a store's relic is to be of one quality.</summary>
[Table(
    "461989cf8689b498 8325818457839faa",
    NameId = "4a52ce362703c8a9 1b30556f34702486",
    Owner = typeof(BG_Store),
    OwnerLinkId = "44c6fb983346d5e0 1705539229810cba"
)]
public sealed partial class BG_RelicQualityWeight
{
    [Field("46fcca6bfd053530 884ebd5dfe192a80")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("4a1fae60ca898f09 73230d06f327119e")]
    public partial int f_Weight { get; set; }
}
