namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a store's card is to be of one quality.</summary>
[Table(
    "4913922d995b5c50 e7ca565bf01eafa3",
    NameId = "4c10847b7f47a273 c101566d05d5dbb2",
    Owner = typeof(BG_Store),
    OwnerLinkId = "42e253a9a8c53409 429933539ee5ad88"
)]
public sealed partial class BG_SkillQualityWeight
{
    [Field("4cceb912d474c42c c0a7a556e5fae8b9")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("44c475b008679e70 2369c5f8a6beb1a5")]
    public partial int f_Weight { get; set; }
}
