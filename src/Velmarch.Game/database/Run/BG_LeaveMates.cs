namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The level and experience of a mate that a story took away.</summary>
[Table(
    "4f9e0851c6304824 2d5de1a7e22b5e8d",
    NameId = "454d4425f8621181 41991ad5adb8ada9",
    Owner = typeof(BG_Player),
    OwnerLinkId = "48986f471def3e68 4d51fae942f3d0a9"
)]
public sealed partial class BG_LeaveMates
{
    [Field("4895a4a6bee11896 0b712ef1257173bb")]
    public partial BG_Role? f_Role { get; set; }

    [Field("4cdc82ed6bfc6450 661f86d5b0f809bc")]
    public partial int f_Level { get; set; }

    [Field("4879c7149073a1cc cfb5fd5f1505728e")]
    public partial int f_Exp { get; set; }
}
