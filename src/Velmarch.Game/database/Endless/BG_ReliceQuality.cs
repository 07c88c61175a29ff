namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely an endless relic drop is to be of one quality.</summary>
[Table(
    "49eabe35755391cb 7993df82c9a1ebbd",
    NameId = "46d65cc44c457b6e ce59022650f4f795",
    Owner = typeof(BG_Awards),
    OwnerLinkId = "450a5a7955cefdc9 0bcfbfb247a4329b"
)]
public sealed partial class BG_ReliceQuality
{
    [Field("4448a7c09c60fe17 be32cc4ab2c82f8e")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("458710e6631a7c2f fc9fbab5b40dcb87")]
    public partial int f_Weight { get; set; }
}
