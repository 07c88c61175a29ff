namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How often one kind of combo event has counted for a mate.</summary>
[Table(
    "40796db90441c614 f5519d48401c0b92",
    NameId = "4c174fb35947fdec a100f5f56093b898",
    Owner = typeof(BG_Mates),
    OwnerLinkId = "459f1ba41ca7230b 7eee53574724528f"
)]
public sealed partial class BG_ComboCount
{
    [Field("4042bad4c2177f7c 186a9d5ef91bb58f")]
    public partial ComboType f_ComboType { get; set; }

    [Field("4f5e8b063df6672c ade0f173387dce85")]
    public partial int f_TotalCount { get; set; }
}
