namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How far one kind of building is researched.</summary>
[Table(
    "4cfe3f7a8be7723c 9d134db94d099d9f",
    NameId = "46702d0ba9a697ff 7d8e7547dbea14b2",
    Owner = typeof(BG_CityBuild),
    OwnerLinkId = "4327af26fc9934ff d948067c96da6eb6"
)]
public sealed partial class BG_CityBuildTech
{
    [Field("417efc00e7989388 15406ac9ef5987bd")]
    public partial CityBuildType f_BuildType { get; set; }

    [Field("44fdaa89fc3aa259 755cb4764f1c3e8a")]
    public partial int f_TechLevel { get; set; }

    /// <summary>The day on which the running research ends; 0 when none runs.</summary>
    [Field("4af09890b50a1420 93bc876922d7048a")]
    public partial int f_ResearchTime { get; set; }
}
