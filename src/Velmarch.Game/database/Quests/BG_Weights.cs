namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How likely a day's offer is to be of one quest level.</summary>
[Table(
    "457736851659528e c9a88efbfa6ac788",
    NameId = "44c7357daacd5a13 8a4e9d1e17dd4cb2",
    Owner = typeof(BG_StageConfig),
    OwnerLinkId = "4a0ae730fce9b1d7 0fbbd56e026ff5b8"
)]
public sealed partial class BG_Weights
{
    [Field("4a8e456cb993dcef ed79ce5f1672a6b8")]
    public partial int f_Level { get; set; }

    [Field("46ea87e6d0008966 5145aa15952350a1")]
    public partial int f_Weight { get; set; }
}
