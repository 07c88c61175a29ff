namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The price of removing a card, and how it rises with each removal.</summary>
[Table(
    "48aae4ef66198cce 9b617aa0abfc16a9",
    NameId = "43e0366ffe972b42 b87cf51f05dbeba3",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "40b12da46cb9eb87 d4af08447ae909bf"
)]
public sealed partial class BG_SkillConfig
{
    [Field("423fb63e0650d63c 09b96f0212ead5aa")]
    public partial int f_RemoveSkillInitCost { get; set; }

    [Field("4f7269628e8737b7 d63c67e4386fe983")]
    public partial int f_AddCost { get; set; }

    [Field("42eeb7f690a6eae6 ce0e9cbe6b987e9a")]
    public partial int f_UpperLimit { get; set; }
}
