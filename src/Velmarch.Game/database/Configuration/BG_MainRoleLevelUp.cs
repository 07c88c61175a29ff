namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A hero's experience curve.</summary>
[Table(
    "47aea028e50b3441 7a198427968b8490",
    NameId = "478bc4b867d1c40e 9850e95a9e3b4fb8",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "418eede9428fa793 1349a7d7c2e2dcae"
)]
public sealed partial class BG_MainRoleLevelUp
{
    [Field("43ac63fdf450b206 2c0ff2320d22e2ab")]
    public partial BG_Role? f_MainRole { get; set; }

    /// <summary>Experience from each level to the next, with an entry for every level up to the cap.</summary>
    [Field("40354875aad473c4 396b547702245994")]
    public partial OrderedDictionary<int, int>? f_LevelExp { get; set; }

    [Field("403d54f1c7a1a420 fb914897bbba709e")]
    public partial int f_MaxLevel { get; set; }
}
