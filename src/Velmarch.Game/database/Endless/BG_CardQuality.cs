namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely an endless card drop is to be of one quality.</summary>
[Table(
    "4a2e16ae2bba1f9f 4692f3757bf6f496",
    NameId = "4072db108faf540a 39fee8854831f486",
    Owner = typeof(BG_Awards),
    OwnerLinkId = "4e65c06c367738ba 5b2c6e3610d65496"
)]
public sealed partial class BG_CardQuality
{
    [Field("42bb5163afa9b3f8 53967f43bde6f89e")]
    public partial NpcQuality f_Quality { get; set; }

    [Field("4c44e69dc0ce75af 8da3763fda177894")]
    public partial int f_Weight { get; set; }
}
