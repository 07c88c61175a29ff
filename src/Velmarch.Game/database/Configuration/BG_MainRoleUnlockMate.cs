namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The one or two mates that open when a hero reaches a level.</summary>
[Table("4d0b1860b3e7c1eb bd951e2322df9db4", NameId = "47d581fa24a2f9c2 ba739ec64e7b0eac")]
public sealed partial class BG_MainRoleUnlockMate
{
    [Field("4b49ab5bebb1bc79 b71a82e5210a1a9a")]
    public partial BG_Role? f_MainRole { get; set; }

    [Field("4007623ac6608ce0 48d9eaa6d4e611a1")]
    public partial int f_Level { get; set; }

    [Field("4fc285a0bc966611 8af75b36e9cd249d")]
    public partial List<BG_Role>? f_UnlockRole { get; set; }
}
