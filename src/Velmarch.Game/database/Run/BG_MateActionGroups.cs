namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A weighted action group of a fighter. Battles make ownerless copies for enemies.</summary>
[Table(
    "401dce6148981e8e a1b0f259e0cccea2",
    NameId = "41ff3f6870268740 c5385149044719a7",
    Owner = typeof(BG_Mates),
    OwnerLinkId = "40659b729ac8550f 7ca745fcc57b3ba9",
    Saving = Saving.WhileUsed
)]
public sealed partial class BG_MateActionGroups
{
    [Field("4d40a453c0c7f0f0 64962999642147a5")]
    public partial int f_Weight { get; set; }

    [Field("4cf68e3154246941 22624769930339ab")]
    public partial BG_ActionTemplate? f_Actions { get; set; }
}
