namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The faction that holds a map location.</summary>
[Table(
    "4530b695ceba3ab7 8d13e6b78eb481ac",
    NameId = "4ca98a7ce6e8d6d5 eb3951186cfa4f89",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4fa357acbc8ea999 6e23fd26e7446195"
)]
public sealed partial class BG_MapInfo
{
    /// <summary>The location's f_ID, not its index or row id.</summary>
    [Field("4cfedcd322a56d61 0132764d857d43b6")]
    public partial int f_MapID { get; set; }

    [Field("42043c05288ed33c 34d4288ec3ce5fa1")]
    public partial Camp f_Camp { get; set; }
}
