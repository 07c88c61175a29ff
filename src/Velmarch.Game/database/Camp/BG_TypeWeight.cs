namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a store's offer is to be of one kind.</summary>
[Table(
    "4e3626dbc556e564 12fe4c7cca281494",
    NameId = "49769cd6642fd131 4ca084f4af1ae3a7",
    Owner = typeof(BG_Store),
    OwnerLinkId = "4ca81d92952145aa 8ee8367db4425880"
)]
public sealed partial class BG_TypeWeight
{
    [Field("42f7a95ab35c1e28 5f337b7a997063a5")]
    public partial CardType f_Type { get; set; }

    [Field("4ac159048aa019f6 79dd3689c3119ebd")]
    public partial int f_Weight { get; set; }
}
