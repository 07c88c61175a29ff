namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The level that a hero or mate has reached, kept from run to run.</summary>
[Table(
    "4fd6b3192a8eea38 f2957b1762f41abb",
    NameId = "4788890f9e7721e4 a47dd29db6208c8e",
    Owner = typeof(BG_SystemData),
    OwnerLinkId = "4dc5c73104a32262 48cc1ac1ef65ba80"
)]
public sealed partial class BG_MainRoleLevel
{
    [Field("44174e08cf1e4410 50dd2f857ca4308c")]
    public partial BG_Role? f_MainRole { get; set; }

    [Field("4d1707b4b1b221b6 b618b317d79623bc")]
    public partial int f_RoleLevel { get; set; }

    /// <summary>Experience gathered since the last level.</summary>
    [Field("4575f227a6b66327 1f983e96d882a680")]
    public partial int f_RoleExp { get; set; }
}
