namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One of the pub's current offers.</summary>
[Table(
    "431f5a80dd3d9623 a1043a5149504eb7",
    NameId = "42bb954bacd09ef5 98c407b16d747f96",
    Owner = typeof(BG_BasicData),
    OwnerLinkId = "485b113146a6a71f 7e8fdf0d4410a7b8"
)]
public sealed partial class BG_PubData
{
    /// <summary>Id text of the role; that of the empty id marks an empty seat.</summary>
    [Field("4d7d935049176ad1 406249a44fe21587")]
    public partial string? f_role { get; set; }
}
