namespace Quenbrook.Velmarch.Project.Database;

/// <summary>HP that an award gives a character or takes from it.</summary>
[Table(
    "481d8d46907887a1 c6cbe4d5e45c7886",
    NameId = "46f2c05c5b95f342 eeeb4a9027307281",
    Owner = typeof(BG_StoryAward),
    OwnerLinkId = "4325f1d727524e86 c1674acc76f1e3ad"
)]
public sealed partial class BG_RoleHp
{
    [Field("4e2676ecfe6fa566 0e070f694f5a97ae")]
    public partial BG_Role? f_Role { get; set; }

    [Field("4f61a7e73b07afa9 6d9329db1a476188")]
    public partial int f_Hp { get; set; }
}
